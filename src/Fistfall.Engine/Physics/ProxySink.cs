using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Fistfall.Engine.Physics;

/// <summary>Collects tree query results into a list the caller keeps, so a query allocates nothing.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => into.Add(item);
}
