using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Menus;

namespace Fistfall.Game.Scenery;

/// <summary>
/// Dresses a surface of the level by its number: levels 1 … 16 go through the eight textures in turn (1 and 9 share
/// the first), later levels take one of the first seven at random, and without a chosen level nothing changes.
/// </summary>
public sealed class changetexture : Component
{
    /// <summary>The textures to choose from; eight are expected.</summary>
    public Texture[] m_MainTexture = [];

    /// <summary>The surface dressed; taken from this object when it starts.</summary>
    public MeshRenderer? m_Renderer;

    /// <summary>The texture rolled for a level above 16.</summary>
    public int randd;

    protected override void OnFirstFrame()
    {
        m_Renderer = GetComponent<MeshRenderer>();
        var level = GuiManagers.lvlNumber;
        if (m_Renderer == null || level <= 0 || m_MainTexture.Length == 0) return;
        int index;
        if (level <= 16) index = (level - 1) % 8;
        else index = randd = World.Random.Range(0, 7);
        if (index < m_MainTexture.Length) m_Renderer.Material.SetTexture(Material.MainTextureName, m_MainTexture[index]);
    }
}
