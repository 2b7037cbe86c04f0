using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Leaderboard;

// How the board is laid out on the screen: sizes that keep all its rows on screen, and names cut before the scores.
public sealed partial class LeaderBoardSample
{
    /// <summary>Where the board's text begins, as a share of the screen's height: under the panel's tabs.</summary>
    public const float BoardTop = 0.25f;

    /// <summary>Where the board's text must end, as a share of the screen's height: the panel's slate ends just below.</summary>
    public const float BoardBottom = 0.96f;

    /// <summary>The board's width, as a share of the screen's width.</summary>
    public const float BoardWidthShare = 0.55f;

    /// <summary>The name column's width, as a share of the screen's width; the scores stand right of it.</summary>
    public const float NameColumnShare = 0.36f;

    // What a cut name ends in: the board's font holds Latin-1 only, so no ellipsis character.
    private const string Cut = "...";

    // The name column of the board: the labels' style, as wide as a long name, so the scores line up.
    private readonly GuiStyle nameColumn = new();
    private readonly GuiStyle messageStyle = new();

    // The message as drawn, broken into lines that fit the board, for the text, size and width it was broken for.
    private string shownMessage = "";
    private string messageOf = "";
    private float messageAt, messageWidth;

    // The names as drawn, cut to the column, for the answer and font size they were cut for.
    private string[] shownNames = [];
    private BoardAnswer? namesOf;
    private float namesAt;

    /// <summary>
    /// The font size, in pixels, of a <paramref name="width"/> × <paramref name="height"/> screen: a 28th of the
    /// width as the board has always had, but never so big that the heading's two lines and a full board of rows
    /// run past the slate.
    /// </summary>
    public static int FontSize(int width, int height)
    {
        // Heading (two lines) and the rows, each line its size plus the label's padding and the column's spacing.
        const int lines = 2 + BoardRows;
        const float perLine = 4f + 4f;
        var fits = ((BoardBottom - BoardTop) * height - perLine * (BoardRows + 1)) / lines;
        return Math.Max(8, Math.Min(width / 28, (int)fits));
    }

    /// <summary>The names of <paramref name="answer"/> as the board draws them at <paramref name="fontSize"/>: each cut, with "...", to fit <paramref name="columnWidth"/> pixels.</summary>
    public string[] ShownNames(BoardAnswer answer, float fontSize, float columnWidth)
    {
        if (ReferenceEquals(answer, namesOf) && namesAt == fontSize && shownNames.Length == answer.Rows.Count) return shownNames;
        var measure = World.Ui.TextMeasurer;
        // Room for the label's padding and a gap as wide as a space, so a cut name never touches its score.
        var room = columnWidth - 2f * nameColumn.Padding - 0.4f * fontSize;
        var names = new string[answer.Rows.Count];
        for (var i = 0; i < names.Length; i++)
            names[i] = Fit(answer.Rows[i].Name, fontSize, room, measure);
        shownNames = names;
        namesOf = answer;
        namesAt = fontSize;
        return names;
    }

    private static string Fit(string name, float fontSize, float room, ITextMeasurer measure)
    {
        if (measure.Measure(name, fontSize).X <= room) return name;
        for (var keep = name.Length - 1; keep > 0; keep--)
        {
            // Never between the two halves of a character outside the basic plane.
            if (char.IsLowSurrogate(name[keep])) continue;
            var cut = name[..keep].TrimEnd() + Cut;
            if (measure.Measure(cut, fontSize).X <= room) return cut;
        }
        return Cut;
    }

    /// <summary><paramref name="message"/> broken between words into lines no wider than <paramref name="width"/> pixels at <paramref name="fontSize"/>.</summary>
    public string ShownMessage(string message, float fontSize, float width)
    {
        if (ReferenceEquals(message, messageOf) && messageAt == fontSize && messageWidth == width) return shownMessage;
        var measure = World.Ui.TextMeasurer;
        var room = width - 2f * messageStyle.Padding;
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure.Measure(longer, fontSize).X > room) { lines.Add(line); line = word; }
            else line = longer;
        }
        lines.Add(line);
        shownMessage = string.Join('\n', lines);
        messageOf = message;
        messageAt = fontSize;
        messageWidth = width;
        return shownMessage;
    }

    private void DrawMessage(string message, float areaWidth) =>
        Gui.Label(ShownMessage(message, messageStyle.FontSize, areaWidth), messageStyle);

    private void DrawRows(BoardAnswer board)
    {
        var names = ShownNames(board, nameColumn.FontSize, nameColumn.FixedWidth);
        for (var i = 0; i < names.Length; i++)
        {
            Gui.BeginHorizontal();
            Gui.Label(names[i], nameColumn);
            Gui.Label(board.Rows[i].Score, guiStyle);
            Gui.EndHorizontal();
        }
    }

    private void Style(int screenWidth, int screenHeight)
    {
        guiStyle.FontSize = FontSize(screenWidth, screenHeight);
        guiStyle.TextColor = Color.Yellow;
        nameColumn.FontSize = guiStyle.FontSize;
        nameColumn.TextColor = guiStyle.TextColor;
        nameColumn.Align = guiStyle.Align;
        nameColumn.FixedWidth = NameColumnShare * screenWidth;
        // A message is a sentence, not a row: smaller, and in white, so it is not read as a name on the board.
        messageStyle.FontSize = MathF.Max(8f, guiStyle.FontSize * 0.7f);
        messageStyle.TextColor = Color.White;
        messageStyle.Align = guiStyle.Align;
    }
}
