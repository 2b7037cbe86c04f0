namespace Fistfall.Game.Progression;

/// <summary>
/// Every key the game keeps in the progress store, spelled once. The store is shared by all scenes: cash, the
/// fighter in play, each fighter's level progress, bought shop slots, the score, the sound settings and the
/// one-shot signals one scene leaves for the next. Nothing else in the game writes a key as a literal.
/// The odd spellings ("chechstatus", "completNext") are what earlier saves hold; they must stay as they are.
/// </summary>
public static class ProgressKeys
{
    /// <summary>The highest fighter number that has a level-progress key.</summary>
    public const int LastFighterWithProgress = 30;

    /// <summary>The highest fighter number with a lock marker, and the highest shop slot.</summary>
    public const int LastSlot = 31;

    /// <summary>Cash balance, in whole cash units.</summary>
    public const string TotalCash = "totalCash";

    /// <summary>The reward the next finished rewarded video pays: <see cref="FreeCashPending"/>, <see cref="SkipLevelPending"/> or 0.</summary>
    public const string FreeCash = "freecash";

    /// <summary>Fighter number of the fighter in play; 1 … 30 select a progress key.</summary>
    public const string Character = "character";

    /// <summary>10 = the main menu opens straight into level selection at its next start.</summary>
    public const string CharSelected = "charselected";

    /// <summary>Accumulated score.</summary>
    public const string CompletedScore = "Completedscore";

    /// <summary>The level's outcome signal: <see cref="ConditionCompleted"/>, <see cref="ConditionDefeated"/>, <see cref="ConditionTaken"/>.</summary>
    public const string GameCondition = "gamecondition";

    /// <summary>The main menu's sound switch: 2 pauses all sound, 3 lets it run.</summary>
    public const string Sound = "Sound";

    /// <summary>The sound buttons' setting: <see cref="SoundOn"/> (volume 1) or <see cref="SoundMuted"/> (volume 0).</summary>
    public const string SoundSetting = "soundd";

    /// <summary>Icon state of the alternative main-menu panel: 1 shows the sound-on icon.</summary>
    public const string SoundCheck = "soundcheck";

    /// <summary>10 while the leaderboard panel is open.</summary>
    public const string GameOver = "gameover";

    /// <summary>The player's name on the leaderboard (a string).</summary>
    public const string SaveName = "savename";

    /// <summary>"true" once the first advertising service has granted a reward (a string).</summary>
    public const string GetReward = "GetReward";

    /// <summary>Written as 0 whenever the main menu starts; read by nothing.</summary>
    public const string ChechStatus = "chechstatus";

    /// <summary>Written as 20 by the one-time advertising set-up; read by nothing.</summary>
    public const string CompletNext = "completNext";

    /// <summary>2, 3 or 4: the showcase vehicle last picked.</summary>
    public const string Car = "car";

    // Values of the signals and settings above.
    /// <summary><see cref="FreeCash"/>: the next finished video pays free cash.</summary>
    public const int FreeCashPending = 10;
    /// <summary><see cref="FreeCash"/>: the next finished video skips the level just failed.</summary>
    public const int SkipLevelPending = 20;
    /// <summary><see cref="CharSelected"/>: open level selection at the main menu's next start.</summary>
    public const int CharSelectedOpenLevels = 10;
    /// <summary><see cref="GameCondition"/>: the level was cleared.</summary>
    public const int ConditionCompleted = 2;
    /// <summary><see cref="GameCondition"/>: the player was defeated.</summary>
    public const int ConditionDefeated = 3;
    /// <summary><see cref="GameCondition"/>: the outcome has been handled by the level's controller.</summary>
    public const int ConditionTaken = 10;
    /// <summary><see cref="Sound"/>: all sound paused.</summary>
    public const int SoundPaused = 2;
    /// <summary><see cref="Sound"/>: sound running.</summary>
    public const int SoundRunning = 3;
    /// <summary><see cref="SoundSetting"/>: sound on, volume 1.</summary>
    public const int SoundOn = 10;
    /// <summary><see cref="SoundSetting"/>: muted, volume 0.</summary>
    public const int SoundMuted = 20;
    /// <summary><see cref="GameOver"/>: the leaderboard panel is open.</summary>
    public const int GameOverOpen = 10;

    /// <summary>Level progress of fighter <paramref name="fighter"/>: "levels" for 1, "levels2" … "levels30"; null for any other number.</summary>
    public static string? LevelProgress(int fighter) =>
        fighter switch
        {
            1 => "levels",
            >= 2 and <= LastFighterWithProgress => LevelKeys[fighter],
            _ => null,
        };

    /// <summary>Lock marker of fighter <paramref name="fighter"/>, "lock2" … "lock31"; null outside 2 … 31. A stored 2 hides the marker.</summary>
    public static string? LockMarker(int fighter) => fighter is >= 2 and <= LastSlot ? LockKeys[fighter] : null;

    /// <summary>Shop slot <paramref name="slot"/>, "unlock1" … "unlock31"; null outside 1 … 31. A bought slot stores its own number.</summary>
    public static string? ShopSlot(int slot) => slot is >= 1 and <= LastSlot ? SlotKeys[slot] : null;

    /// <summary>The value a lock-marker key holds once the marker is hidden.</summary>
    public const int LockHidden = 2;

    // Built once: these keys are read every frame by the selection screens.
    private static readonly string[] LevelKeys = Family("levels", LastFighterWithProgress);
    private static readonly string[] LockKeys = Family("lock", LastSlot);
    private static readonly string[] SlotKeys = Family("unlock", LastSlot);

    private static string[] Family(string prefix, int last)
    {
        var keys = new string[last + 1];
        for (var n = 1; n <= last; n++) keys[n] = prefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
