namespace Fistfall.Content.Sound.Music.Arranging;

/// <summary>What a stretch of a song is for, so each part can decide whether and how it plays there.</summary>
public enum SectionKind
{
    /// <summary>The way in: drums and bass building, the lead not yet.</summary>
    Intro,
    /// <summary>The main theme.</summary>
    A,
    /// <summary>The answer: new harmony, the lead higher or busier.</summary>
    B,
    /// <summary>The drums drop out or thin, something held, a rise back into the groove.</summary>
    Break,
}

/// <summary>A stretch of a song: its kind and one chord symbol a bar.</summary>
public sealed record Section(SectionKind Kind, params string[] Chords)
{
    public int Bars => Chords.Length;
}
