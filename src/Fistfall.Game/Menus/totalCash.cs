using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>The cash balance, as "CASH :" and the number with no space between.</summary>
public sealed class totalCash : Component
{
    /// <summary>The text that shows the balance.</summary>
    public UiText? cashtotal;

    private int shown = int.MinValue;

    protected override void OnFrame()
    {
        var cash = World.Store.GetInt(ProgressKeys.TotalCash);
        if (cashtotal == null || cash == shown) return; // the text is only rebuilt when the balance moves
        shown = cash;
        cashtotal.Text = Text(cash);
    }

    /// <summary>The balance line for <paramref name="cash"/> whole cash units.</summary>
    public static string Text(int cash) => "CASH :" + cash.ToString(CultureInfo.InvariantCulture);
}
