namespace Fistfall.Engine.Ads;

/// <summary>What a service says a finished rewarded video earned; the game logs it and pays its own reward.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    /// <summary>What the reward is, in the service's words ("coins").</summary>
    public string Type { get; } = type;
    /// <summary>How much of <see cref="Type"/> the service says was earned.</summary>
    public double Amount { get; } = amount;
}
