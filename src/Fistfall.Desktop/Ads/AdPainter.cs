/*
 * Lays simulated advertisements over the UI by appending draw commands to a copy of the UI's own
 * list. Over is the entry point: it finds the advertisement screen through Screen, returns the
 * UI's list untouched when nothing is up, and otherwise adds the visible banners first and the
 * full-screen overlay last, so that the overlay covers them. Banner and Overlay describe their
 * shapes through Fill and Text, which write to the shared command list, so they make sense only
 * within Over. Fitted sizes, wrapped lines and countdown texts are kept between frames.
 */
using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads.Simulated;

namespace Fistfall.Desktop.Ads;

/// <summary>
/// Draws the simulated advertisements over everything else: the banners that are up, and the full-screen
/// interstitial or video with its countdown and close button. Every one is plainly marked as an
/// advertisement and shows one of the game's own promotions. The list is rebuilt in place each frame.
/// </summary>
public sealed class AdPainter(World world)
{
    private const double FadeSeconds = 0.2;

    private static readonly Color Backdrop = new(0.03f, 0.03f, 0.05f, 0.94f);
    private static readonly Color Tag = new(1f, 0.85f, 0.2f);
    private static readonly Color Ink = new(0.06f, 0.06f, 0.08f);
    private static readonly Color Faint = new(1f, 1f, 1f, 0.75f);

    /// <summary>
    /// Over returns this very list and refills it on its next call, so a caller must be done with
    /// it before then.
    /// </summary>
    private readonly List<UiDrawCommand> commands = new(64);
    // Countdown lines by whole seconds left, made once each rather than every frame.
    private readonly string[] rewardTexts = new string[121];
    /// <summary>
    /// Indexes 0 to 120 are whole seconds. It is separate from rewardTexts because the same number
    /// stands in a different sentence there.
    /// </summary>
    private readonly string[] closeTexts = new string[121];
    /// <summary>
    /// Size and width are part of the key because both change with the window; a resize then makes
    /// new entries instead of finding sizes that no longer fit.
    /// </summary>
    private readonly Dictionary<(string, float, float), float> fitted = new();
    private readonly Dictionary<(string, float, float), string[]> wrapped = new();
    private SimulatedAdScreen? screen;
    private double nextLook;

    /// <summary>The UI's own commands with the advertisements laid over them.</summary>
    public IReadOnlyList<UiDrawCommand> Over(IReadOnlyList<UiDrawCommand> ui)
    {
        // With nothing up the UI's own list is drawn as it is, rather than copied every frame for nothing.
        if (Screen() is not { } s || !AnythingUp(s.Stage)) return ui;
        // Clearing keeps the list's storage, so a steady screen does not allocate it again.
        commands.Clear();
        for (var i = 0; i < ui.Count; i++) commands.Add(ui[i]);
        float w = world.Ui.ScreenWidth, h = world.Ui.ScreenHeight;
        var banners = s.Stage.Banners;
        for (var i = 0; i < banners.Count; i++)
            if (banners[i].Visible) Banner(banners[i], AdLayout.Banner(banners[i].Size, banners[i].Position, w, h), AdLayout.Scale(h));
        if (s.Stage.Current is { } overlay)
        {
            // Marks where the overlay's commands begin, so that the fade below leaves the UI and
            // the banners at full strength.
            var first = commands.Count;
            Overlay(overlay, w, h);
            // A screen fades in rather than pops; the overlay takes the input from its first frame all the same.
            var fade = (float)Math.Min(1.0, overlay.Shown / FadeSeconds);
            // Scales each command's own alpha, so see-through parts keep their proportion: after
            // 0.05 s the fade is 0.25 and the backdrop's 0.94 becomes 0.235. From 0.2 s on the
            // loop ends at once.
            for (var i = first; fade < 1f && i < commands.Count; i++)
                commands[i] = commands[i] with { Color = commands[i].Color.WithAlpha(commands[i].Color.A * fade) };
        }
        return commands;
    }

    /// <summary>
    /// A banner can be in the list and hidden, so having banners is not enough.
    /// </summary>
    private static bool AnythingUp(AdStage stage)
    {
        if (stage.Current != null) return true;
        var banners = stage.Banners;
        for (var i = 0; i < banners.Count; i++)
            if (banners[i].Visible) return true;
        return false;
    }

    // The services come into being with the first advertisement a run asks for; until then, look again now and then.
    private SimulatedAdScreen? Screen()
    {
        // A destroyed screen is dropped here and looked up again, so the painter does not hold on
        // to a dead one.
        if (screen is { IsDestroyed: false }) return screen;
        screen = null;
        // At most one lookup in half a second of real time. nextLook starts at 0, so the first
        // call looks at once.
        if (world.Time.RealTimeDouble < nextLook) return null;
        nextLook = world.Time.RealTimeDouble + 0.5;
        return screen = SimulatedAds.ScreenIn(world);
    }

    /// <summary>
    /// The offsets are written for scale 1 and multiplied by k, so the banner keeps its proportions
    /// in any window. The medium rectangle stacks its parts and returns early; other sizes use the
    /// strip layout at the end.
    /// </summary>
    private void Banner(SimulatedBanner banner, Rect r, float k)
    {
        var p = banner.Promotion;
        Fill(r, Ink);
        // Inset by 2 on each side, which leaves the ink beneath showing as a border.
        Fill(new Rect(r.X + 2 * k, r.Y + 2 * k, r.Width - 4 * k, r.Height - 4 * k), p.Colour);
        if (banner.Size == BannerSize.MediumRectangle)
        {
            Fill(new Rect(r.X, r.Y, r.Width, 26 * k), Ink);
            Text(new Rect(r.X + 10 * k, r.Y, r.Width - 20 * k, 26 * k), "ADVERTISEMENT", 16 * k, Tag, TextAlign.MiddleLeft);
            var inner = r.Width - 28 * k;
            // Two headline lines of 34 fill 40 to 108, just above 118 where the promotion's line
            // begins.
            var headline = Wrap(p.Headline, 28 * k, inner);
            for (var i = 0; i < headline.Length; i++)
                Text(new Rect(r.X + 14 * k, r.Y + (40 + 34 * i) * k, inner, 34 * k), headline[i], 28 * k, Color.White, TextAlign.MiddleCenter);
            var line = Wrap(p.Line, 17 * k, inner);
            for (var i = 0; i < line.Length; i++)
                Text(new Rect(r.X + 14 * k, r.Y + (118 + 22 * i) * k, inner, 22 * k), line[i], 17 * k, Color.White, TextAlign.MiddleCenter);
            var button = new Rect(r.X + r.Width * 0.5f - 70 * k, r.Y + r.Height - 64 * k, 140 * k, 40 * k);
            Fill(button, Ink);
            Text(button, "OPEN SHOP", 18 * k, Tag, TextAlign.MiddleCenter);
            return;
        }
        var tag = new Rect(r.X + 4 * k, r.Y + 4 * k, 30 * k, 18 * k);
        Fill(tag, Ink);
        Text(tag, "AD", 14 * k, Tag, TextAlign.MiddleCenter);
        // What remains after 40 on the left for the tag and 6 of margin on the right. Both texts
        // shrink to this width instead of wrapping.
        var room = r.Width - 46 * k;
        Text(new Rect(r.X + 40 * k, r.Y + 3 * k, room, 24 * k), p.Headline, Fit(p.Headline, 19 * k, room), Color.White, TextAlign.MiddleLeft);
        Text(new Rect(r.X + 40 * k, r.Y + 25 * k, room, 21 * k), p.Line, Fit(p.Line, 14 * k, room), Faint, TextAlign.MiddleLeft);
    }

    /// <summary>
    /// Later commands cover earlier ones, so the backdrop goes first, then the card, its texts and
    /// the close button.
    /// </summary>
    private void Overlay(AdOverlay overlay, float w, float h)
    {
        var k = AdLayout.Scale(h);
        var p = overlay.Promotion;
        Fill(new Rect(0, 0, w, h), Backdrop);
        var card = new Rect(w * 0.5f - 420 * k, h * 0.5f - 230 * k, 840 * k, 460 * k);
        if (overlay.IsVideo)
        {
            // A "video": the card's colour breathes and a figure-like bar sweeps across as it plays.
            var t = (float)overlay.Shown;
            // Swings between 0.7 and 1, so the promotion's colour outweighs the ink throughout.
            var pulse = 0.85f + 0.15f * MathF.Sin(t * 3f);
            Fill(card, Color.Lerp(Ink, p.Colour, pulse));
            // The sine is mapped to 0 to 1 and spread over the card's width less the bar's own 60,
            // so the bar turns at the card's edges without leaving it.
            var sweep = card.X + (card.Width - 60 * k) * (0.5f + 0.5f * MathF.Sin(t * 1.7f));
            Fill(new Rect(sweep, card.Y + 40 * k, 60 * k, card.Height - 80 * k), new Color(1f, 1f, 1f, 0.18f));
        }
        else Fill(card, p.Colour);
        Text(new Rect(card.X, card.Y + 90 * k, card.Width, 110 * k), p.Headline, Fit(p.Headline, 58 * k, card.Width - 40 * k), Color.White, TextAlign.MiddleCenter);
        Text(new Rect(card.X, card.Y + 210 * k, card.Width, 60 * k), p.Line, Fit(p.Line, 30 * k, card.Width - 40 * k), Color.White, TextAlign.MiddleCenter);

        var label = overlay.Kind switch
        {
            AdOverlayKind.Interstitial => "ADVERTISEMENT",
            AdOverlayKind.RewardedVideo => "ADVERTISEMENT · REWARDED VIDEO",
            _ => "ADVERTISEMENT · VIDEO",
        };
        Text(new Rect(24 * k, 20 * k, w * 0.6f, 40 * k), label, 24 * k, Tag, TextAlign.MiddleLeft);

        if (overlay.IsVideo)
        {
            var status = overlay.Finished
                ? (overlay.Kind == AdOverlayKind.RewardedVideo ? "Reward earned: close the video to collect it" : "Video finished: close it to go on")
                : Countdown(rewardTexts, overlay.SecondsLeft, "Reward in {0} s · closing now forfeits it");
            Text(new Rect(0, card.YMax + 24 * k, w, 40 * k), status, 26 * k, Color.White, TextAlign.MiddleCenter);
            var bar = new Rect(card.X, card.YMax + 74 * k, card.Width, 10 * k);
            Fill(bar, new Color(1f, 1f, 1f, 0.2f));
            // A video without length counts as done, which avoids dividing by zero; 6 s of 30 s
            // fills a fifth of the bar.
            var done = overlay.Length > 0 ? (float)Math.Min(1, overlay.Shown / overlay.Length) : 1f;
            Fill(bar with { Width = bar.Width * done }, Tag);
        }
        else if (!overlay.CanClose)
            Text(new Rect(0, card.YMax + 24 * k, w, 40 * k), Countdown(closeTexts, overlay.CloseAfter - overlay.Shown, "You can close this in {0} s"), 24 * k, Faint, TextAlign.MiddleCenter);

        // The button appears only once closing is allowed. Its place comes from AdLayout and the
        // window, not from the card.
        if (overlay.CanClose)
        {
            var close = AdLayout.CloseButton(w, h);
            Fill(close, Color.White);
            Fill(new Rect(close.X + 3 * k, close.Y + 3 * k, close.Width - 6 * k, close.Height - 6 * k), Ink);
            Text(close, "X", 30 * k, Color.White, TextAlign.MiddleCenter);
        }
    }

    // The font's own widths decide; promotions are few, so each fitting is worked out once per size of window.
    private float Fit(string text, float size, float width)
    {
        if (fitted.TryGetValue((text, size, width), out var fit)) return fit;
        // Shrinks by 7% a step until the text fits or the size is 8 or less: 58 goes to about
        // 53.9, then 50.2. Text still too wide at that point keeps the last size.
        fit = size;
        while (fit > 8f && world.Ui.TextMeasurer.Measure(text, fit).X > width) fit *= 0.93f;
        return fitted[(text, size, width)] = fit;
    }

    /// <summary>
    /// Packs words greedily into lines no wider than the width, and remembers the result. Empty
    /// text gives no lines.
    /// </summary>
    private string[] Wrap(string text, float size, float width)
    {
        if (wrapped.TryGetValue((text, size, width), out var lines)) return lines;
        var list = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            // A line is closed only when it holds something, so a single word wider than the width
            // gets a line of its own instead of an empty one before it.
            if (line.Length > 0 && world.Ui.TextMeasurer.Measure(longer, size).X > width) { list.Add(line); line = word; }
            else line = longer;
        }
        if (line.Length > 0) list.Add(line);
        return wrapped[(text, size, width)] = list.ToArray();
    }

    /// <summary>
    /// Rounds up, so 4.2 s reads as 5 and 0 appears only when the time has run out; anything above
    /// 120 reads as 120. The text is kept by number alone, so each array must be used with one
    /// format.
    /// </summary>
    private static string Countdown(string[] made, double left, string format)
    {
        var n = Math.Clamp((int)Math.Ceiling(left), 0, made.Length - 1);
        return made[n] ??= string.Format(CultureInfo.InvariantCulture, format, n);
    }

    private void Fill(Rect r, Color c) => commands.Add(new UiDrawCommand(UiDrawKind.Rect, r.X, r.Y, r.Width, r.Height, c));

    private void Text(Rect r, string text, float size, Color c, TextAlign align) =>
        commands.Add(new UiDrawCommand(UiDrawKind.Text, r.X, r.Y, r.Width, r.Height, c, Text: text, FontSize: size, Align: align));
}
