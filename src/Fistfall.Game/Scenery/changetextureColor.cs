using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Scenery;

/// <summary>A blinking surface: half a second after it starts, it swaps between two textures every 1.5 s.</summary>
public sealed class changetextureColor : Component
{
    /// <summary>The two textures it swaps between.</summary>
    public Texture[] m_MainTexture = [];

    /// <summary>The surface that blinks; taken from this object when it starts.</summary>
    public MeshRenderer? m_Renderer;

    protected override void OnFirstFrame()
    {
        m_Renderer = GetComponent<MeshRenderer>();
        if (m_Renderer == null || m_MainTexture.Length < 2) return;
        StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        var material = m_Renderer!.Material;
        yield return new WaitSeconds(0.5f);
        var hold = new WaitSeconds(1.5f);
        while (true)
        {
            material.SetTexture(Material.MainTextureName, m_MainTexture[0]);
            yield return hold;
            material.SetTexture(Material.MainTextureName, m_MainTexture[1]);
            yield return hold;
        }
    }
}
