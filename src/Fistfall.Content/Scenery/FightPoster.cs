using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.Rendering.Textures;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Scenery;

/// <summary>
/// A billboard on two posts at the start of a street, announcing tonight's fight: its bill changes with the level
/// number (eight bills, levels 1 and 9 sharing the first), so a returning player sees the street has moved on.
/// </summary>
public static class FightPoster
{
    /// <summary>The eight bills, all the same number of letters so one board fits each.</summary>
    public static readonly string[] Bills =
    [
        "FIGHT NIGHT",
        " NO  MERCY ",
        "STREET KING",
        " BRAWL  ON ",
        "LAST  ROUND",
        "IRON  FISTS",
        "NO  RETREAT",
        "TITLE  BOUT",
    ];

    private static readonly (Color Ground, Color Ink)[] Inks =
    [
        (Color.FromHex("#d7262e"), Color.FromHex("#fff4c2")),
        (Color.FromHex("#1b1b1f"), Color.FromHex("#ffd23f")),
        (Color.FromHex("#f2b134"), Color.FromHex("#1b1b1f")),
        (Color.FromHex("#1f7a8c"), Color.FromHex("#f4f4ee")),
        (Color.FromHex("#f4f4ee"), Color.FromHex("#c81d25")),
        (Color.FromHex("#3a2a5c"), Color.FromHex("#ff4f9a")),
        (Color.FromHex("#2f9e44"), Color.FromHex("#f4f4ee")),
        (Color.FromHex("#111827"), Color.FromHex("#22d3ee")),
    ];

    /// <summary>The bills as textures, painted once.</summary>
    public static Texture[] Textures() =>
        Bills.Select((words, i) => ProceduralTextures.Sign(words, Inks[i].Ground, Inks[i].Ink, Inks[i].Ink * 0.8f)).ToArray();

    /// <summary>A billboard standing at <paramref name="feet"/> (world, metres), its bill <paramref name="height"/> metres tall, facing the street (+z).</summary>
    public static GameObject Build(Vector3 feet, float height = 0.55f)
    {
        var bills = Textures();
        var width = height * ProceduralTextures.Aspect(bills[0]);
        var poster = new GameObject("Fight poster");
        poster.Transform.Position = feet;
        var post = new Material(Color.FromHex("#3b3f46"), "Poster post");
        var lift = 1.05f;
        foreach (var side in new[] { -1f, 1f })
            Piece(poster, "Post", Mesh.Box, post, new Vector3(side * width * 0.42f, lift * 0.5f, 0f), new Vector3(0.1f, lift, 0.1f));
        Piece(poster, "Board", Mesh.Box, new Material(Color.FromHex("#2a2d33"), "Poster board"),
            new Vector3(0f, lift + height * 0.5f, -0.03f), new Vector3(width + 0.16f, height + 0.16f, 0.06f));
        var bill = new Material(Color.White, "Poster bill") { MainTexture = bills[0], Emission = new Color(0.15f, 0.15f, 0.15f) };
        // A quad faces −z; turned round it faces the street.
        var face = Piece(poster, "Bill", Mesh.Quad, bill, new Vector3(0f, lift + height * 0.5f, 0.005f), new Vector3(width, height, 1f));
        face.Transform.LocalRotation = MathX.FromEulerDegrees(0f, 180f, 0f);
        face.GetComponent<MeshRenderer>()!.CastShadows = false;
        face.AddComponent(new changetexture { m_MainTexture = bills });
        return poster;
    }

    private static GameObject Piece(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        go.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return go;
    }
}
