using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Game.Bot;

/// <summary>A pickup or prop as the bot sees it.</summary>
public struct SeenThing
{
    /// <summary>The thing's object.</summary>
    public GameObject Object;
    /// <summary>Food, weapon or breakable prop.</summary>
    public ThingKind Kind;
    /// <summary>World position, metres.</summary>
    public Vector3 Position;
}
