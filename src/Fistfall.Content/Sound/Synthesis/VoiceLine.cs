namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// One short utterance: how long, how the pitch moves (start, peak, end), which vowel it glides
/// between, how much breath leads in (the "h" of "hah"), how strained it is and how it wavers.
/// </summary>
public sealed record VoiceLine(
    float Length,
    float PitchStart,
    float PitchPeak,
    float PitchEnd,
    float PeakAt,
    Vowel From,
    Vowel To,
    float Breath = 0.03f,
    float Strain = 1f,
    float Vibrato = 0f,
    float TractScale = 1f,
    int Seed = 1);
