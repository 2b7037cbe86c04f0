using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>Seven buttons that promote the maker's other games, each opening its own store page (deployment settings).</summary>
public sealed class localadsss : Component
{
    /// <summary>The seven addresses, in button order; empty ones open nothing and say so.</summary>
    public string[] links = new string[7];

    public void game1() => OpenLink(0);
    public void game2() => OpenLink(1);
    public void game3() => OpenLink(2);
    public void game4() => OpenLink(3);
    public void game5() => OpenLink(4);
    public void game6() => OpenLink(5);
    public void game7() => OpenLink(6);

    private void OpenLink(int i) => ExternalLink.Open(World, i < links.Length ? links[i] : null, $"promotion {i + 1}");
}
