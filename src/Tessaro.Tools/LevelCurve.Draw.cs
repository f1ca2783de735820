/*
 * Turns the rows of win rates into a chart and saves it as a PNG. Draw paints in layers on one
 * canvas: the grid first, then each level's band and bar, the legend last, so later layers cover
 * earlier ones. The grid, bands and bars take their heights from Y, which keeps them on one scale.
 */
using SkiaSharp;
using Tessaro.Engine.Graphics;

namespace Tessaro.Tools;

public static partial class LevelCurve
{
    private const byte BandAlpha = 60;
    private const float TitleSize = 30;
    private const float LabelSize = 18;
    private const int LevelLabelStep = 10;
    private static readonly SKColor Ink = new(0x33, 0x33, 0x33);
    private static readonly SKColor Grid = new(0xDD, 0xDD, 0xDD);

    /// <summary>Draws one bar per level over the band its kind aims at, and writes the picture as a PNG.</summary>
    public static void Draw(List<Row> rows, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        using var title = new SKFont(Fonts.Typeface(FontFace.Title), TitleSize);
        using var label = new SKFont(Fonts.Typeface(FontFace.Body), LabelSize);
        DrawGrid(canvas, label);
        // The plot's 1680 pixels are shared evenly, so 100 rows get 16.8 each. With no rows the
        // divisor stays 1 and only the grid and legend are drawn.
        var step = (Width - Left - Right) / Math.Max(1, rows.Count);
        for (var i = 0; i < rows.Count; i++)
            DrawBar(canvas, label, rows[i], Left + i * step, step);
        DrawLegend(canvas, title, label);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// Canvas y grows downwards, so the rate is subtracted from the base line: 0 gives 620, 0.5
    /// gives 345 and 1 gives 70, the top margin.
    /// </summary>
    private static float Y(double rate) => (float)(Height - Bottom - rate * (Height - Top - Bottom));

    private static void DrawGrid(SKCanvas canvas, SKFont label)
    {
        using var line = new SKPaint
        {
            Color = Grid,
            StrokeWidth = 1,
            IsAntialias = true,
        };
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        for (var percent = 0; percent <= 100; percent += 25)
        {
            var y = Y(percent / 100.0);
            canvas.DrawLine(Left, y, Width - Right, y, line);
            // Text is placed by its baseline; a third of the label size lower centres it on the
            // grid line.
            canvas.DrawText($"{percent} %", Left - 12, y + LabelSize / 3, SKTextAlign.Right, label, ink);
        }
    }

    private static void DrawBar(SKCanvas canvas, SKFont label, Row row, float x, float step)
    {
        var colour = Colours[row.Kind];
        var (low, high) = Band(row.Kind);
        using var band = new SKPaint { Color = colour.WithAlpha(BandAlpha) };
        using var bar = new SKPaint { Color = colour, IsAntialias = true };
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        // Band gives a bonus level the normal range, but no band is drawn for it.
        if (row.Kind != Kind.Bonus)
            canvas.DrawRect(SKRect.Create(x, Y(high), step, Y(low) - Y(high)), band);
        // A gap on both sides leaves the bar 70 % of its step, while the band fills the whole step
        // and joins its neighbours.
        var gap = step * 0.15f;
        canvas.DrawRect(new SKRect(x + gap, Y(row.Rate), x + step - gap, Y(0)), bar);
        if (row.Level == 1 || row.Level % LevelLabelStep == 0)
            canvas.DrawText(row.Level.ToString(), x + step / 2, Height - Bottom + 26, SKTextAlign.Center, label, ink);
    }

    private static void DrawLegend(SKCanvas canvas, SKFont title, SKFont label)
    {
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.DrawText("The bot's first-attempt win rate per level", Left, 42, SKTextAlign.Left, title, ink);
        canvas.DrawText("level", Width / 2f, Height - 18, SKTextAlign.Center, label, ink);
        // Five entries of 150 pixels end at the right margin, starting at 1020; the 5 must follow
        // the number of kinds.
        var x = Width - Right - 5 * 150f;
        foreach (var kind in Enum.GetValues<Kind>())
        {
            using var swatch = new SKPaint { Color = Colours[kind] };
            canvas.DrawRect(SKRect.Create(x, 26, 18, 18), swatch);
            canvas.DrawText(Name(kind), x + 26, 42, SKTextAlign.Left, label, ink);
            x += 150f;
        }
    }
}
