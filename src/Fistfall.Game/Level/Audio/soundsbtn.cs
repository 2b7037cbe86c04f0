using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Level.Audio;

// The game's component names are fixed by its design, lower case and all.
#pragma warning disable CS8981
/// <summary>
/// A pair of sound buttons: <see cref="so"/> shows while sound is on and is pressed to mute it, <see cref="sof"/>
/// shows while muted and is pressed to switch sound on. The first one ever met writes the setting "on".
/// </summary>
public class soundsbtn : Component
{
    /// <summary>The button shown while sound is on.</summary>
    public GameObject? so;
    /// <summary>The button shown while sound is off.</summary>
    public GameObject? sof;

    protected override void OnFirstFrame()
    {
        var store = World.Store;
        if (!store.HasKey(ProgressKeys.SoundSetting))
        {
            ShowOn(true);
            SoundSetting.Set(World, ProgressKeys.SoundOn);
            return;
        }
        // An unknown stored value leaves both the volume and the buttons as the scene made them.
        var setting = store.GetInt(ProgressKeys.SoundSetting);
        if (SoundSetting.Apply(World, setting)) ShowOn(setting == ProgressKeys.SoundOn);
    }

    /// <summary>The "on" button was pressed: sound goes off. The click plays first, so muting cuts it at once.</summary>
    public void soundon()
    {
        Bgsoundscript.Instance?.clicksoundplay();
        ShowOn(false);
        SoundSetting.Set(World, ProgressKeys.SoundMuted);
    }

    /// <summary>The "off" button was pressed: sound comes back, and the click is heard at full volume.</summary>
    public void soudoff()
    {
        Bgsoundscript.Instance?.clicksoundplay();
        ShowOn(true);
        SoundSetting.Set(World, ProgressKeys.SoundOn);
    }

    private void ShowOn(bool on)
    {
        so?.SetActive(on);
        sof?.SetActive(!on);
    }
}
#pragma warning restore CS8981
