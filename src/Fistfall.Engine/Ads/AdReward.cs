namespace Fistfall.Engine.Ads;

/// <summary>What a service says a finished rewarded video earned; the game logs it and pays its own reward.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
