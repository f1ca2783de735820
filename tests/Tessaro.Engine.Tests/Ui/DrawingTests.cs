/*
 * Checks what the UI system writes into a draw list: vertices, commands with their clip
 * rectangles, and text runs. A test builds a canvas, steps once so that layout is settled, then
 * calls Draw and inspects the list. Two tests draw into the same list again and require that this
 * allocates nothing. WithLibrary supplies a sprite library backed by memory for tests that need
 * art, and the last test uses a bare world to check when sprites are rasterised.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Ui;

namespace Tessaro.Engine.Tests.Ui;

public class DrawingTests
{
    /// <summary>
    /// The art is 120 units square, so slice borders of 30 leave a middle of 60 to stretch.
    /// </summary>
    private const string Square =
        "<svg xmlns='http://www.w3.org/2000/svg' width='120' height='120' viewBox='0 0 120 120'><rect width='120' height='120' fill='#2b6fe0'/></svg>";

    private static UiFixture WithLibrary()
    {
        var ui = new UiFixture();
        var art = new MemoryArtSource().Add(
            "ui/panel",
            Square,
            slice: "{\"left\":30,\"top\":30,\"right\":30,\"bottom\":30}"
        );
        // Registered before the test adds images, so that they find the library when they are
        // given a sprite key.
        ui.World.Services.Register(new SpriteLibrary(art));
        return ui;
    }

    /// <summary>A 600 x 300 panel of the sliced test sprite, whose borders are 30 units.</summary>
    private static void SlicedPanel(Tessaro.Engine.Scenes.SceneObject parent)
    {
        var panel = UiFixture.Image("Panel", parent, r => r.Place(Vector2.Zero, new Vector2(600, 300)));
        panel.Sprite = "ui/panel";
        panel.Type = ImageType.Sliced;
    }

    [Fact]
    public void SlicedImagesKeepTheirCornersAndFadeWithTheirGroup()
    {
        using var ui = WithLibrary();
        var canvas = ui.Canvas("Canvas");
        SlicedPanel(canvas.Owner);
        canvas.Owner.AddComponent(new CanvasGroup { Alpha = 0.5f });
        ui.Step();

        var list = new UiDrawList();
        UiSystem.Of(ui.World).Draw(list);

        var command = Assert.Single(list.Commands);
        // Nine slices of two triangles each make 54 indices, all in a single command.
        Assert.Equal(9 * 6, command.IndexCount);
        var xs = list.Vertices.Select(v => v.Position.X).Distinct().Order();
        // Corners keep their 30 units whatever the panel's width: the cuts fall at 0, 30, 600 - 30
        // = 570 and 600. Stretching the art evenly would have put them at 150 and 450.
        Assert.Equal([0f, 30f, 570f, 600f], xs);
        // The group sits on the canvas object, above the panel, and its alpha reaches the panel's
        // vertices.
        Assert.All(list.Vertices, v => Assert.Equal(0.5f, v.Color.A));
    }

    [Fact]
    public void FilledImagesShowTheirShareAndMasksClipTheirChildren()
    {
        using var ui = WithLibrary();
        var canvas = ui.Canvas("Canvas");
        var window = UiFixture.Node("Window", canvas.Owner);
        window.Place(Vector2.Zero, new Vector2(400, 400));
        window.Owner.AddComponent(new UiMask());
        // The bar is wider than its window, so the mask's effect can be told from the fill's: a
        // quarter of 800 ends at 200, while the mask cuts at 400.
        var bar = UiFixture.Image("Bar", window.Owner, r => r.Place(Vector2.Zero, new Vector2(800, 100)));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var dial = UiFixture.Image("Dial", canvas.Owner, r => r.Place(new Vector2(1, 1), new Vector2(200, 200)));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0.5f;
        ui.Step();

        var list = new UiDrawList();
        UiSystem.Of(ui.World).Draw(list);

        Assert.Equal(new Rect(0, 0, 400, 400), list.Commands[0].Clip);
        // The bar is drawn first and its quad takes the first four vertices; what follows belongs
        // to the dial. A change in hierarchy order or in the bar's vertex count would break both
        // this and the Skip below.
        Assert.Equal(200f, list.Vertices.Take(4).Max(v => v.Position.X));
        // The dial hangs on the canvas, outside the window, so the mask must not clip it.
        Assert.Null(list.Commands[^1].Clip);
        // Half a turn clockwise from the top covers the right half of the dial.
        var dialPoints = list.Vertices.Skip(4).Select(v => v.Position).ToList();
        // The dial is 200 wide in the top right corner and spans x 880 to 1080, so its middle is
        // at 980.
        Assert.Equal(980f, dialPoints.Min(p => p.X), 0.01f);
        Assert.Equal(1080f, dialPoints.Max(p => p.X), 0.01f);
    }

    [Fact]
    public void DrawingAStillInterfaceAgainAllocatesNothing()
    {
        using var ui = WithLibrary();
        var canvas = ui.Canvas("Canvas");
        SlicedPanel(canvas.Owner);
        var dial = UiFixture.Image("Dial", canvas.Owner, r => r.Place(Vector2.Zero, new Vector2(200, 200)));
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial;
        dial.FillAmount = 0.8f;
        ui.Step();
        var list = new UiDrawList();
        var system = UiSystem.Of(ui.World);
        // The first draw may allocate, for example to grow the list. Only the repeat is measured,
        // on the same list and with nothing changed between.
        system.Draw(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        system.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty pass: a draw that produced nothing would also allocate nothing.
        Assert.True(list.Commands.Count >= 2);
    }

    [Fact]
    public void ACountdownChangingItsDigitsDrawsWithoutAllocating()
    {
        using var ui = new UiFixture(540, 960);
        var canvas = ui.Canvas("Canvas");
        var rect = UiFixture.Node("Timer", canvas.Owner);
        rect.Place(new Vector2(0.5f), new Vector2(300, 120));
        var label = rect.Owner.AddComponent(new Label { Text = "1:10", FontSize = 80 });
        ui.Step();
        var list = new UiDrawList();
        var system = UiSystem.Of(ui.World);
        system.Draw(list);
        // The strings are made before the measurement starts. The digits 9, 8 and 5 are not in
        // "1:10", so they are drawn for the first time inside the measured loop.
        string[] shown = ["1:09", "1:08", "0:59"];

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in shown)
        {
            label.Text = text;
            system.Draw(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four draws went into this list and one text remains, so Draw replaces the list's
        // contents and does not append to them.
        Assert.Equal("0:59", Assert.Single(list.Texts).Text);
    }

    [Fact]
    public void TextDrawsInItsRectangleWithOutlineAndShadow()
    {
        using var ui = new UiFixture(540, 960);
        var canvas = ui.Canvas("Canvas");
        var rect = UiFixture.Node("Title", canvas.Owner);
        rect.Place(new Vector2(0.5f), new Vector2(600, 120));
        rect.Owner.AddComponent(
            new Label
            {
                Text = "Level <b>12</b>",
                FontSize = 80,
                OutlineColor = Color.Black,
                OutlineWidth = 6,
                ShadowColor = Color.Black,
                ShadowOffset = new Vector2(0, -5),
            }
        );
        ui.Step();

        var list = new UiDrawList();
        UiSystem.Of(ui.World).Draw(list);

        // The bold tag splits the label into two runs. The tag itself is not drawn, and the space
        // before it stays with the first run.
        Assert.Equal(["Level ", "12"], list.Texts.Select(t => t.Text));
        Assert.Equal(TextWeight.Black, list.Texts[1].Weight);
        // The view is half the reference, so pixel sizes halve too; the text sits inside its box.
        Assert.All(list.Texts, t => Assert.Equal(40f, t.PixelSize, 0.01f));
        Assert.All(list.Texts, t => Assert.Equal(3f, t.OutlinePixels, 0.01f));
        var box = rect.ScreenRect;
        Assert.InRange(list.Texts[0].Baseline.X, box.X, box.XMax);
        Assert.InRange(list.Texts[0].Baseline.Y, box.Y, box.YMax);
    }

    // The program's worlds rasterise a sprite as soon as an image is given it, so a screen's first frame waits for
    // little; repeatable worlds keep drawing on demand, and a key nobody knows is left for its drawing to report.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnImageGivenASpriteRasterisesItAheadOutsideRepeatableWorlds(bool repeatable, bool ready)
    {
        var library = new SpriteLibrary(new MemoryArtSource().Add("ui/panel", Square));
        using var world = new World(new WorldOptions { Repeatable = repeatable });
        using var scope = world.Enter();
        world.Services.Register(library);
        var owner = new Tessaro.Engine.Scenes.SceneObject("Icon");
        owner.AddComponent(new Image { Sprite = "ui/panel" });
        owner.AddComponent(new Image { Sprite = "ui/unknown" });
        // Waits for the preparation to end, so the ready case does not depend on timing and the
        // other case is not merely read too early.
        library.WaitForPrepared();

        Assert.Equal(ready, library.Get("ui/panel").IsReady);
        // The unknown key was given to an image as well, and preparing it must not record an
        // error.
        Assert.Empty(world.Errors.Recent);
    }
}
