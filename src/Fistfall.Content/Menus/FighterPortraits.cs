using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Menus;

/// <summary>
/// Every fighter's portrait for the run: rendered from its rig by <see cref="PortraitStudio"/> behind the
/// splash, or, until then and in runs without a renderer, a flat painted bust in the fighter's colours.
/// </summary>
public static class FighterPortraits
{
    /// <summary>Pixels on a side of a rendered portrait.</summary>
    public const int Size = 192;

    private static readonly object gate = new();
    private static readonly Texture?[] rendered = new Texture?[FighterLooks.All.Count + 1];
    private static readonly Texture?[] painted = new Texture?[FighterLooks.All.Count + 1];

    /// <summary>Fighter <paramref name="fighter"/>'s portrait (fighters from 1; numbers past the roster show the last fighter).</summary>
    public static Texture Get(int fighter)
    {
        var n = Math.Clamp(fighter, 1, FighterLooks.All.Count);
        lock (gate) return rendered[n] ?? (painted[n] ??= Paint(FighterLooks.All[n - 1]));
    }

    /// <summary>Whether fighter <paramref name="fighter"/> has its rendered portrait yet.</summary>
    public static bool IsRendered(int fighter)
    {
        lock (gate) return fighter >= 1 && fighter < rendered.Length && rendered[fighter] != null;
    }

    /// <summary>Keeps a rendered picture, 24-bit RGB rows from the top, as fighter <paramref name="fighter"/>'s portrait.</summary>
    public static void Keep(int fighter, byte[] rgb, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < width * height; i++, j += 3)
        {
            rgba[i * 4] = rgb[j];
            rgba[i * 4 + 1] = rgb[j + 1];
            rgba[i * 4 + 2] = rgb[j + 2];
            rgba[i * 4 + 3] = 255;
        }
        lock (gate) rendered[fighter] = new Texture($"Portrait {fighter}", width, height, rgba);
    }

    /// <summary>The backdrop colour a fighter's portrait is shot against: its accent, deep and dark.</summary>
    public static Color Backdrop(FighterLook look) => Color.Lerp(look.Colors.Accent, Color.FromHex("#0b0d13"), 0.72f);

    /// <summary>A head-and-shoulders silhouette in the fighter's skin, hair and top colours over its backdrop.</summary>
    private static Texture Paint(FighterLook look)
    {
        const int s = 96;
        var t = new Texture($"Painted portrait {look.Name}", s, s);
        var back = Backdrop(look);
        var c = look.Colors;
        for (var y = 0; y < s; y++)
            for (var x = 0; x < s; x++)
            {
                var px = back * (1.15f - 0.35f * y / s);
                float dx = x - s * 0.5f, hy = y - s * 0.4f;
                var head = dx * dx + hy * hy < 17f * 17f;
                var hair = head && hy < -6f;
                var body = y > s * 0.66f && MathF.Abs(dx) < s * 0.36f - (y - s * 0.66f) * -0.3f;
                if (body) px = c.Top;
                if (head) px = hair ? c.Hair : c.Skin;
                t.SetPixel(x, y, px.WithAlpha(1f));
            }
        return t;
    }
}
