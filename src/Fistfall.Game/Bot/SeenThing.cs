using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Bot;

/// <summary>A pickup or prop as the bot sees it.</summary>
public struct SeenThing
{
    public GameObject Object;
    public ThingKind Kind;
    /// <summary>World position, metres.</summary>
    public Vector3 Position;
}
