using System.Numerics;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Bot;

/// <summary>A button on the screen as the bot sees it: its name, where to click it, and whether a click would reach it.</summary>
public readonly record struct SeenButton(UiButton Button, string Name, Vector2 Centre, bool Reachable);
