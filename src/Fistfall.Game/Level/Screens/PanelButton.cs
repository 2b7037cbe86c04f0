using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Conditions;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// Binds a panel's button to a handler of the level's <see cref="gameconditions"/> by name, as the scene data
/// names it ("restart", "menu", "next", "resume", "skipbtn" …). A name rather than a delegate, so the binding
/// survives the copy made of the screen layer's template.
/// </summary>
public sealed class PanelButton : Component
{
    /// <summary>The handler's operation name.</summary>
    public string handler = "";

    protected override void OnCreated()
    {
        if (GetComponent<UiButton>() is { } button) button.OnClick = Press;
    }

    /// <summary>Calls the handler on the level's conditions; logged when the level has none.</summary>
    public void Press()
    {
        if (World.FindFirst<gameconditions>() is { } conditions) conditions.GameObject.SendMessage(handler, requireReceiver: true);
        else World.Log.Write($"no gameconditions in the scene for the button '{Name}' ({handler})");
    }
}
