namespace Fistfall.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, sky, fog. Filled in by the rendering work.</summary>
public sealed class RenderSettings
{
}

/// <summary>What the desktop's renderer offers the engine (off-screen rendering and readback); null when headless.</summary>
public interface IRenderDevice
{
}
