namespace Fistfall.Content.Animation;

/// <summary>
/// How far a knockdown throws a unit of normal weight. Strong gravity and a low, short arc read as a heavy
/// body going down; a brute is thrown less, and each enemy still rolls its own share of these.
/// </summary>
public static class KnockdownArc
{
    /// <summary>Upward speed at launch, in metres per second: an arc about half a metre high.</summary>
    public const float UpSpeed = 3.2f;

    /// <summary>Speed away from the attacker at launch, in metres per second: about two metres with the slide.</summary>
    public const float BackSpeed = 2.2f;
}
