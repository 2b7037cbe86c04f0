/*
 * Collects the sound names the fight's data refers to and checks each against the level's audio
 * player and the clip bank. AskedFor fills in every fighter, enemy kind and hazard from the
 * content tables and gives pairs of who asks and for what; the theory runs once for each pair, so
 * a wrong name fails as its own case and says who asked. Names written straight into code cannot
 * be collected this way and are listed by hand.
 */
using Fistfall.Content.Animation;
using Fistfall.Content.Enemies;
using Fistfall.Content.Fighters;
using Fistfall.Content.Scenery;
using Fistfall.Content.Templates;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Hazards;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Sound;

/// <summary>Every sound the fight asks for by name is an entry of the level's audio player, with clips.</summary>
public class FightSoundNamesTests
{
    /// <summary>
    /// The set compares names exactly, so a spelling that differs only in case counts as missing.
    /// </summary>
    private static readonly HashSet<string> Entries = AudioPlayerTemplate.Entries.Select(e => e.Name).ToHashSet();

    public static TheoryData<string, string> AskedFor()
    {
        var data = new TheoryData<string, string>();
        for (var n = 1; n <= FighterCombat.Count; n++)
        {
            var combat = new PlayerCombat();
            FighterCombat.Apply(combat, n);
            // Apply must have set the jump and ground blows: a null one throws here, while the
            // cases are being gathered, before any of them runs.
            foreach (var d in combat.PunchCombo.Concat(combat.KickCombo).Append(combat.JumpKickData!).Append(combat.GroundPunchData!).Append(combat.GroundKickData!))
                data.Add($"fighter {n} {d.animTrigger}", d.hitSFX);
            foreach (var v in new[] { combat.hitVoiceSFX, combat.knockdownVoiceSFX, combat.DeathVoiceSFX, combat.defenceHitSFX })
                data.Add($"fighter {n} voice", v);
        }
        foreach (var kind in EnemyKinds.All)
        {
            var ai = new EnemyAI();
            EnemyKinds.Apply(ai, kind);
            foreach (var a in ai.AttackList) data.Add($"{kind} {a.animTrigger}", a.hitSFX);
        }
        foreach (var s in AnimationSounds.All) data.Add("clip event", s);
        // Going through the enum brings a new hazard kind into the test without a change here.
        foreach (var kind in Enum.GetValues<HazardKind>())
        {
            var hazard = HazardKit.Build(kind, System.Numerics.Vector3.Zero).GetComponent<StreetHazard>()!;
            data.Add($"{kind} warning", hazard.WarningSFX);
            data.Add($"{kind} strike", hazard.StrikeSFX);
        }
        // Asked for in the fight's code by these spellings.
        foreach (var s in new[] { "DefendHit", "Drop", "EnemyGroundPunchHit", "EnemyDeath", "FootStep", "ButtonStart", "PlayerJump" })
            data.Add("code", s);
        return data;
    }

    [Theory]
    [MemberData(nameof(AskedFor))]
    public void Each_sound_the_fight_asks_for_is_an_entry(string who, string sound)
    {
        // Checked first, so a field left unset is reported as naming no sound and not as an
        // unknown entry.
        Assert.False(string.IsNullOrEmpty(sound), $"{who} names no sound");
        Assert.True(Entries.Contains(sound), $"{who} asks for '{sound}', which the audio player has no entry for");
        Assert.NotEmpty(Fistfall.Content.Sound.BankClips.Shared.Variants(sound));
    }
}
