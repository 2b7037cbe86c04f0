using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

public partial class GuiManagers
{
    /// <summary>Frames the loading panel shows before the level scene is asked for.</summary>
    public const int SceneLoadFrames = 101;

    /// <summary>Frames after a level is chosen before the interstitial is asked for.</summary>
    public const int FailedAdsFrames = 26;

    /// <summary>Parent of the level buttons: child i is the button of level i + 1.</summary>
    public GameObject? levelsPanel;

    /// <summary>Parent of the lock images: child i covers level i + 1.</summary>
    public GameObject? levelLockedPanel;

    private SceneLoad? levelLoad;
    private int sceneloadFrames;

    /// <summary>
    /// How far the chosen level is on its way, 0 to 1, for the loading panel's bar: the wait before the level
    /// scene is asked for fills most of it, the scene's own load the rest.
    /// </summary>
    public float LoadProgress =>
        levelLoad == null ? 0.9f * sceneloadFrames / SceneLoadFrames : levelLoad.IsDone ? 1f : 0.95f;

    /// <summary>Opens levels 1 … p + 1 of the fighter in play, p being its progress; the rest keep their scene state.</summary>
    public void OpenLevelButtons()
    {
        var fighter = Store.GetInt(ProgressKeys.Character);
        if (ProgressKeys.LevelProgress(fighter) == null) return;
        var cleared = FighterProgress.Cleared(Store, fighter);
        if (levelsPanel != null)
            for (var i = 0; i <= cleared && i < levelsPanel.Transform.ChildCount; i++)
                if (levelsPanel.Transform.GetChild(i).GameObject.GetComponent<UiButton>() is { } button) button.Interactable = true;
        if (levelLockedPanel != null)
            for (var i = 0; i <= cleared && i < levelLockedPanel.Transform.ChildCount; i++)
                levelLockedPanel.Transform.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>Bound to each level button with its level number: shows the loading panel and loads the level.</summary>
    public void lvlSelection(int lvl)
    {
        MenuClick.Play();
        lvlNumber = lvl;
        Panel(LevelPanel)?.SetActive(false);
        Panel(LoadingPanel)?.SetActive(true);
        StartRoutine(nameof(sceneload));
        StartRoutine(nameof(failedads));
        // This moment's own order: the bottom-left banner away first, then the medium rectangle.
        AdsManager.Instance?.hideBannerbottomLeft();
        AdsManager.Instance?.showBannerMediums();
    }

    /// <summary>Waits <see cref="SceneLoadFrames"/> frames, then loads the level scene.</summary>
    public IEnumerator sceneload()
    {
        sceneloadFrames = 0;
        while (true)
        {
            yield return null;
            if (++sceneloadFrames == SceneLoadFrames) break;
        }
        levelLoad = World.Scenes.LoadAsync(MenuScenes.Level);
        if (levelLoad != null) yield break;
        // A build without the level scene would leave the player on a full bar for good: back to the choice.
        sceneloadFrames = 0;
        Panel(LoadingPanel)?.SetActive(false);
        Panel(LevelPanel)?.SetActive(true);
    }

    /// <summary>Waits <see cref="FailedAdsFrames"/> frames, then asks for the interstitial.</summary>
    public IEnumerator failedads()
    {
        var frames = 0;
        while (true)
        {
            yield return null;
            if (++frames == FailedAdsFrames) break;
        }
        AdsManager.Instance?.ShowAtBreak(AdvertBreak.LevelStart);
    }
}
