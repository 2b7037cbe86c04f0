using System.Collections;
using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Net;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Enemies;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Leaderboard;

/// <summary>
/// The online board of best scores: the player types a name, the accumulated score goes to our score service,
/// and the board it answers with is drawn while the panel is open ("gameover" = 10).
/// </summary>
public sealed class LeaderBoardSample : Component
{
    /// <summary>Most characters a name may have.</summary>
    public const int NameLength = 15;

    /// <summary>The board's write address on the score service, ending in its private code; from the deployment settings.</summary>
    public string PRIVATEURL = "";

    /// <summary>The board's text style; its size follows the screen's width.</summary>
    public GuiStyle guiStyle = new();

    /// <summary>The name that is submitted; the scene sets the deployment's default.</summary>
    public string playerName = "";

    /// <summary>What an empty name field submits instead; from the deployment settings.</summary>
    public string fallbackName = "Street Rookie";

    /// <summary>The last board text the service answered with.</summary>
    public string highScores = "";

    /// <summary>Two decorations of the board panel, shown while the board is up.</summary>
    public GameObject? bgload;
    /// <summary>The trophy beside the board.</summary>
    public GameObject? bgloadcup;

    /// <summary>Where the player types the name.</summary>
    public UiInputField? maininput;

    /// <summary>Which panel is drawn: the name entry or the board.</summary>
    public gameState gs = gameState.waiting;

    /// <summary>The score to submit: the stored accumulated score.</summary>
    public int totalScore;

    /// <summary>Score a cleared level pays, as the board's heading tells the player: what the wave system pays.</summary>
    public int pointsPerLevel = EnemyWaveSystem.ScoreReward;

    // The name column of the board: the labels' style, as wide as a long name, so the scores line up.
    private readonly GuiStyle nameColumn = new();

    private List<(string Name, string Score)> rows = new();
    private string rowsOf = "";

    /// <summary>Opens the name entry.</summary>
    public void getsignin() => gs = gameState.enterscore;

    /// <summary>Submits the score and shows the board.</summary>
    public void savebtn()
    {
        Store.SetInt(ProgressKeys.GameOver, ProgressKeys.GameOverOpen);
        StartRoutine(Submit());
        gs = gameState.leaderboard;
        BannerLayouts.Leaderboard(AdsManager.Instance);
    }

    /// <summary>The same as <see cref="savebtn"/>, for the board's own button.</summary>
    public void savebtnLeaderboard() => savebtn();

    /// <summary>Closes the board.</summary>
    public void backedbtn()
    {
        Store.SetInt(ProgressKeys.GameOver, 0);
        bgload?.SetActive(false);
        bgloadcup?.SetActive(false);
        BannerLayouts.MainMenu(AdsManager.Instance);
    }

    /// <summary>The address a submission of <paramref name="name"/> with <paramref name="score"/> goes to.</summary>
    public static string SubmitAddress(string baseAddress, string name, int score) =>
        baseAddress + "/add-pipe/" + Uri.EscapeDataString(name) + "/" + score.ToString(CultureInfo.InvariantCulture);

    private KeyValueStore Store => World.Store;

    protected override void OnFirstFrame()
    {
        bgload?.SetActive(false);
        bgloadcup?.SetActive(false);
        if (!Store.HasKey(ProgressKeys.CompletedScore)) Store.SetInt(ProgressKeys.CompletedScore, 0);
        // The field starts with the name saved last time, so a returning player need not type it again.
        if (maininput != null && maininput.Text.Length == 0) maininput.Text = Store.GetString(ProgressKeys.SaveName);
    }

    protected override void OnFrame()
    {
        totalScore = Store.GetInt(ProgressKeys.CompletedScore);
        if (maininput != null)
        {
            maininput.CharacterLimit = NameLength;
            playerName = maininput.Text;
        }
        // The name is settled before it is stored: storing the empty field and then the fallback, frame after
        // frame, would leave the progress unsaved for good and write it to disk every second.
        if (playerName.Length == 0) playerName = fallbackName;
        Store.SetString(ProgressKeys.SaveName, playerName);
    }

    private void UseFallbackName()
    {
        playerName = fallbackName;
        Store.SetString(ProgressKeys.SaveName, playerName);
    }

    private IEnumerator Submit()
    {
        var request = World.Web.Get(SubmitAddress(PRIVATEURL, playerName, totalScore));
        yield return request;
        // Two submissions in a row: whichever answer comes last is the board shown.
        highScores = request.Text;
    }

    protected override void OnGui()
    {
        if (Store.GetInt(ProgressKeys.GameOver) != ProgressKeys.GameOverOpen) return;
        if (playerName.Length == 0) UseFallbackName();
        var w = Gui.ScreenWidth;
        var h = Gui.ScreenHeight;
        Gui.BeginArea(new Rect(0.031f * w, 0.19f * h, 0.55f * w, h));
        Gui.BeginVertical();
        if (gs == gameState.enterscore)
        {
            Style(w);
            Gui.Label("Toper of the Games are:" + totalScore.ToString(CultureInfo.InvariantCulture), guiStyle);
        }
        else if (gs == gameState.leaderboard)
        {
            Style(w);
            Gui.Label("Toper of the Games are:\n(Clear one level and get " + pointsPerLevel.ToString(CultureInfo.InvariantCulture) + " points)", guiStyle);
            bgload?.SetActive(true);
            bgloadcup?.SetActive(true);
            if (highScores.Length > 0)
            {
                if (!ReferenceEquals(rowsOf, highScores)) { rows = BoardText.Rows(highScores); rowsOf = highScores; }
                foreach (var (name, score) in rows)
                {
                    Gui.BeginHorizontal();
                    Gui.Label(name, nameColumn);
                    Gui.Label(score, guiStyle);
                    Gui.EndHorizontal();
                }
            }
            else
            {
                Gui.Label("(loading...)", guiStyle);
            }
        }
        Gui.EndVertical();
        Gui.EndArea();
    }

    private void Style(int screenWidth)
    {
        guiStyle.FontSize = screenWidth / 28;
        guiStyle.TextColor = Color.Yellow;
        nameColumn.FontSize = guiStyle.FontSize;
        nameColumn.TextColor = guiStyle.TextColor;
        nameColumn.Align = guiStyle.Align;
        nameColumn.FixedWidth = 0.36f * screenWidth;
    }
}
