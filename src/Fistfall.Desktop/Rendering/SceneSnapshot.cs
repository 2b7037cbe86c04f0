using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Desktop.Rendering;

/// <summary>
/// What is drawable in the world right now: visible renderers, live particle bursts, enabled cameras in
/// draw order, point lights and the sun. Filled by walking the object tree into lists that are kept between frames.
/// </summary>
public sealed class SceneSnapshot
{
    public readonly List<MeshRenderer> Renderers = new(256);
    public readonly List<ParticleBurst> Bursts = new(32);
    public readonly List<Camera> Cameras = new(4);
    public readonly List<PointLight> PointLights = new(64);
    public DirectionalLight? Sun { get; private set; }

    public void Gather(World world)
    {
        Renderers.Clear();
        Bursts.Clear();
        Cameras.Clear();
        PointLights.Clear();
        Sun = null;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i]);
        SortCamerasByDepth();
    }

    private void Walk(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer r when r.Enabled && !r.IsDestroyed: Renderers.Add(r); break;
                case ParticleBurst b when b.Enabled && !b.IsDestroyed && b.AliveCount > 0: Bursts.Add(b); break;
                case Camera c when c.Enabled && !c.IsDestroyed: Cameras.Add(c); break;
                case PointLight p when p.Enabled && !p.IsDestroyed: PointLights.Add(p); break;
                case DirectionalLight l when l.Enabled && !l.IsDestroyed && Sun == null: Sun = l; break;
            }
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject);
    }

    private void SortCamerasByDepth()
    {
        // Insertion sort: a handful of cameras, and List.Sort with a lambda would allocate.
        for (var i = 1; i < Cameras.Count; i++)
        {
            var c = Cameras[i];
            var j = i - 1;
            while (j >= 0 && Cameras[j].Depth > c.Depth)
            {
                Cameras[j + 1] = Cameras[j];
                j--;
            }
            Cameras[j + 1] = c;
        }
    }
}
