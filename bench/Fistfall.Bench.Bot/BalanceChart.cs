using Fistfall.Engine.Rendering;

namespace Fistfall.Bench.Bot;

/// <summary>
/// The balance table as a picture: one column per level, three bands stacked: the clear rate, the mean time to
/// clear and the mean health left. A level never cleared has a red mark at the foot of each band instead.
/// </summary>
public static class BalanceChart
{
    private const int Column = 40, Left = 70, BandHeight = 170, Gap = 46, Top = 40;
    private static readonly (byte, byte, byte) Paper = (24, 26, 32), Ink = (225, 228, 235), Grid = (60, 64, 74);
    private static readonly (byte, byte, byte) Clear = (90, 190, 110), Time = (90, 150, 230), Health = (235, 190, 70), Never = (220, 70, 60);

    public static void Write(string path, IReadOnlyList<Balance.Row> rows)
    {
        var width = Left + rows.Count * Column + 20;
        var height = Top + 3 * (BandHeight + Gap) + 30;
        var canvas = new RgbCanvas(width, height);
        canvas.Fill(0, 0, width, height, Paper);

        var longest = rows.Where(r => !float.IsNaN(r.SecondsToClear)).Select(r => r.SecondsToClear).DefaultIfEmpty(60f).Max();
        var timeScale = MathF.Ceiling(longest / 60f) * 60f;
        Band(canvas, 0, "CLEAR RATE", "100%", rows, r => r.ClearRate, Clear);
        Band(canvas, 1, "TIME TO CLEAR (S)", $"{timeScale:0}", rows, r => r.SecondsToClear / timeScale, Time);
        Band(canvas, 2, "HEALTH LEFT", "100%", rows, r => r.HealthLeft, Health);

        var labelsAt = Top + 3 * (BandHeight + Gap) - Gap + 8;
        for (var i = 0; i < rows.Count; i++)
        {
            var text = rows[i].Level.ToString();
            PixelFont.Draw(canvas, text, Left + i * Column + (Column - PixelFont.Measure(text, 2)) / 2, labelsAt, 2, Ink);
        }
        PixelFont.Draw(canvas, "LEVEL", 8, labelsAt, 2, Ink);
        File.WriteAllBytes(path, ImageEncoding.EncodePng(canvas.Pixels, width, height));
    }

    private static void Band(RgbCanvas canvas, int index, string title, string top, IReadOnlyList<Balance.Row> rows, Func<Balance.Row, float> value, (byte, byte, byte) color)
    {
        var y0 = Top + index * (BandHeight + Gap);
        PixelFont.Draw(canvas, title, Left, y0 - 22, 2, Ink);
        PixelFont.Draw(canvas, top, 8, y0, 2, Ink);
        PixelFont.Draw(canvas, "0", 8, y0 + BandHeight - 14, 2, Ink);
        for (var g = 0; g <= 4; g++) canvas.Fill(Left, y0 + g * BandHeight / 4, rows.Count * Column, 1, Grid);
        for (var i = 0; i < rows.Count; i++)
        {
            var v = value(rows[i]);
            var x = Left + i * Column + 6;
            // A level never cleared is marked in red in every band, its clear rate of nothing included.
            if (float.IsNaN(v) || rows[i].ClearRate == 0f) { canvas.Fill(x, y0 + BandHeight - 4, Column - 12, 4, Never); continue; }
            var h = (int)MathF.Round(Math.Clamp(v, 0f, 1f) * BandHeight);
            canvas.Fill(x, y0 + BandHeight - h, Column - 12, h, color);
        }
    }
}
