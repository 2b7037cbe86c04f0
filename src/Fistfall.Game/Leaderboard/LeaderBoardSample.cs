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
/// and the board it answers with is drawn while the panel is open ("gameover" = 10). Rows come only from a good
/// board answer; otherwise the board says it could not be reached, or why the service refused.
/// </summary>
public sealed partial class LeaderBoardSample : Component
{
    /// <summary>Most characters a name may have.</summary>
    public const int NameLength = 15;

    /// <summary>Rows of a board the panel is laid out for: the service's board size.</summary>
    public const int BoardRows = 10;

    /// <summary>The highest fighter number the service keeps boards for; a fighter past it is handed in as no fighter.</summary>
    public const int LastBoardFighter = 99;

    /// <summary>The board's write address on the score service, ending in its private code; from the deployment settings.</summary>
    public string PRIVATEURL = "";

    /// <summary>The score service's base address, ending in "/", where the read-only boards are; from the deployment settings.</summary>
    public string boardAddress = "";

    /// <summary>The board's text style; its size follows the screen.</summary>
    public GuiStyle guiStyle = new();

    /// <summary>The name that is submitted; the scene sets the deployment's default, which the empty field starts with.</summary>
    public string playerName = "";

    /// <summary>What an empty name field submits instead; from the deployment settings.</summary>
    public string fallbackName = "Street Rookie";

    /// <summary>The text of the last good board answer.</summary>
    public string highScores = "";

    /// <summary>Two decorations of the board panel, shown while the board is up.</summary>
    public GameObject? bgload;
    /// <summary>The trophy beside the board.</summary>
    public GameObject? bgloadcup;

    /// <summary>Where the player types the name.</summary>
    public UiInputField? maininput;

    /// <summary>Which panel is drawn: the name entry or the board.</summary>
    public gameState gs = gameState.waiting;

    /// <summary>Which board is shown.</summary>
    public BoardTab boardTab = BoardTab.AllTime;

    /// <summary>The score to submit: the stored accumulated score.</summary>
    public int totalScore;


    // The request whose answer the board waits for; an answer to an earlier one (a tab left, a save sent again) is old news.
    private WebRequest? awaited;
    private BoardAnswer? answer;

    /// <summary>What the board shows now: null while its answer is on the way.</summary>
    public BoardAnswer? Answer => answer;

    /// <summary>The fighter in play, whose board the fighter tab shows; 0 when none has been chosen.</summary>
    public int Fighter => Store.GetInt(ProgressKeys.Character) is >= 1 and <= LastBoardFighter and var f ? f : 0;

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

    /// <summary>Shows <paramref name="tab"/>'s board, read fresh from the service.</summary>
    public void ShowBoard(BoardTab tab)
    {
        boardTab = tab;
        Store.SetInt(ProgressKeys.GameOver, ProgressKeys.GameOverOpen);
        gs = gameState.leaderboard;
        StartRoutine(Read(tab));
    }

    /// <summary>Closes the board.</summary>
    public void backedbtn()
    {
        Store.SetInt(ProgressKeys.GameOver, 0);
        bgload?.SetActive(false);
        bgloadcup?.SetActive(false);
        BannerLayouts.MainMenu(AdsManager.Instance);
    }

    /// <summary>
    /// The address a submission of <paramref name="name"/> with <paramref name="score"/> goes to; with
    /// <paramref name="fighter"/> (1 and up) it counts on that fighter's boards too.
    /// </summary>
    public static string SubmitAddress(string baseAddress, string name, int score, int fighter = 0) =>
        baseAddress + "/add-pipe/" + Uri.EscapeDataString(name) + "/" + score.ToString(CultureInfo.InvariantCulture)
        + (fighter > 0 ? "?fighter=" + fighter.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>The read-only address of <paramref name="tab"/>'s board on the service at <paramref name="serviceAddress"/>.</summary>
    public static string BoardAddress(string serviceAddress, BoardTab tab, int fighter) =>
        serviceAddress.TrimEnd('/') + "/board" + tab switch
        {
            BoardTab.Week => "?period=week",
            BoardTab.Fighter when fighter > 0 => "?fighter=" + fighter.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    /// <summary>Whether <paramref name="name"/> counts as no name: empty, or spaces only.</summary>
    public static bool IsBlank(string name) => string.IsNullOrWhiteSpace(name);

    private KeyValueStore Store => World.Store;

    protected override void OnFirstFrame()
    {
        bgload?.SetActive(false);
        bgloadcup?.SetActive(false);
        if (!Store.HasKey(ProgressKeys.CompletedScore)) Store.SetInt(ProgressKeys.CompletedScore, 0);
        // The field starts with the name saved last time, so a returning player need not type it again; a new
        // player starts with the deployment's default name, which is then what a save submits.
        if (maininput != null && maininput.Text.Length == 0)
            maininput.Text = Store.HasKey(ProgressKeys.SaveName) && !IsBlank(Store.GetString(ProgressKeys.SaveName))
                ? Store.GetString(ProgressKeys.SaveName)
                : playerName;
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
        if (IsBlank(playerName)) playerName = fallbackName;
        Store.SetString(ProgressKeys.SaveName, playerName);
    }

    private void UseFallbackName()
    {
        playerName = fallbackName;
        Store.SetString(ProgressKeys.SaveName, playerName);
    }

    private IEnumerator Submit()
    {
        var tab = boardTab;
        var request = Await(World.Web.Get(SubmitAddress(PRIVATEURL, playerName, totalScore, Fighter)));
        yield return request;
        if (!ReferenceEquals(request, awaited)) yield break;
        var written = BoardAnswer.Of(request);
        // The write answers with the all-time board; another tab reads its own board once the score is in.
        if (tab == BoardTab.AllTime || !written.IsBoard) { Show(request, written); yield break; }
        var read = Await(World.Web.Get(BoardAddress(boardAddress, tab, Fighter)));
        yield return read;
        if (ReferenceEquals(read, awaited)) Show(read, BoardAnswer.Of(read));
    }

    private IEnumerator Read(BoardTab tab)
    {
        var request = Await(World.Web.Get(BoardAddress(boardAddress, tab, Fighter)));
        yield return request;
        if (ReferenceEquals(request, awaited)) Show(request, BoardAnswer.Of(request));
    }

    private WebRequest Await(WebRequest request)
    {
        awaited = request;
        answer = null;
        return request;
    }

    private void Show(WebRequest request, BoardAnswer shown)
    {
        answer = shown;
        if (shown.IsBoard) highScores = request.Text;
    }

    protected override void OnGui()
    {
        if (Store.GetInt(ProgressKeys.GameOver) != ProgressKeys.GameOverOpen) return;
        if (IsBlank(playerName)) UseFallbackName();
        var w = Gui.ScreenWidth;
        var h = Gui.ScreenHeight;
        Gui.BeginArea(new Rect(0.031f * w, BoardTop * h, BoardWidthShare * w, h));
        Gui.BeginVertical();
        if (gs == gameState.enterscore)
        {
            Style(w, h);
            Gui.Label("Toper of the Games are:" + totalScore.ToString(CultureInfo.InvariantCulture), guiStyle);
        }
        else if (gs == gameState.leaderboard)
        {
            Style(w, h);
            Gui.Label("Toper of the Games are:\n(Clear levels and chain your blows: each blow of a chain scores more)", guiStyle);
            bgload?.SetActive(true);
            bgloadcup?.SetActive(true);
            if (answer is { Message: null } board)
                DrawRows(board);
            else
                DrawMessage(answer?.Message ?? BoardAnswer.Loading, BoardWidthShare * w);
        }
        Gui.EndVertical();
        Gui.EndArea();
    }
}
