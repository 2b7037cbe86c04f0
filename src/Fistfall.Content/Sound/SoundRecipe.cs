namespace Fistfall.Content.Sound;

/// <summary>
/// How to make one named sound. A one-shot is finished by the bank (edges faded, loudest sample set to
/// <see cref="Peak"/>, which is how loud it sits against the others); a loop finishes itself, since only it
/// knows where its seam is.
/// </summary>
public sealed record SoundRecipe(
    string Name,
    SoundKind Kind,
    int VariantCount,
    float Peak,
    Func<Variation, float[]> Render,
    bool Loop = false,
    float Volume = 1f);
