/*
 * Checks how the board camera sizes and places itself from the session's active area, the screen
 * size and the field rectangle that a FieldArea reports. The tests open a fixture first, set the
 * area and often the screen, then build the camera and read either its computed size or its
 * position after stepping frames. Screen.Size, SessionInfo.current and the FieldArea fractions are
 * static, so a test that depends on one sets it before asking for a size. Expected positions
 * follow from a cell edge of 0.7 units: nine columns span 6.3, which puts the centre at 3.15.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class GameCameraTests
{
    /// <summary>
    /// The Camera sits on the same object as the GameCamera, where the tests read its size and
    /// depth back with GetComponent.
    /// </summary>
    private static GameCamera MakeCamera()
    {
        var root = new SceneObject("GameCamera");
        root.AddComponent(new Camera());
        return root.AddComponent<GameCamera>();
    }

    /// <summary>
    /// The last two numbers are a size, not a far corner: (0, 4, 9, 9) covers rows 4 to 12.
    /// </summary>
    private static void SetArea(BoardFixture board, int x, int y, int w, int h) =>
        board.Session.activeArea = new area(int2.Get(x, y), int2.Get(w, h));

    [Fact]
    public void TheBoardSlidesInFromTheLeftAndStopsCentred()
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 0, 9, 9);
        var camera = MakeCamera();
        new SceneObject("Field").AddComponent<FieldArea>();
        var parked = camera.Owner.Position;

        camera.ShowField(20);
        var first = camera.Owner.Position;
        board.Step();
        // One frame at 14 units a second is about 0.233 units, and 14 is the 20 passed to
        // ShowField times the 0.7 cell edge.
        Assert.Equal(14f / 60, Vector3.Distance(first, camera.Owner.Position), 3);
        Assert.True(parked.X < 3.15f);
        var frames = 0;
        // The cap of 600 frames, ten seconds, ends the loop if the slide never finishes, so the
        // test fails on the position instead of hanging.
        while (camera.animate && frames++ < 600)
            board.Step();
        Assert.True(Vector3.Distance(new Vector3(3.15f, 3.15f, -10), camera.Owner.Position) < 1e-4f);
        Assert.Equal(camera.Owner.Position.Y + camera.targetSize, camera.topY);
    }

    [Fact]
    public void AWindowThatChangesShapeRefitsTheShownBoardInPlace()
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 0, 9, 11);
        Screen.Size = new Vector2(1080, 1920);
        var camera = MakeCamera();
        new SceneObject("Field").AddComponent<FieldArea>();
        // The large speed lets the slide finish within the five frames, so the resize meets a
        // board at rest.
        camera.ShowField(1000);
        board.Step(5);
        var portrait = camera.GetComponent<Camera>()!.OrthographicSize;

        Screen.Size = new Vector2(1920, 1080);
        board.Step();

        var view = camera.GetComponent<Camera>()!;
        Assert.NotEqual(portrait, view.OrthographicSize);
        Assert.Equal(camera.GetTargetSize(), view.OrthographicSize, 4);
        // Only one frame has passed since the resize, so the camera has to be back on the centre
        // at once, without sliding in again. Eleven rows put that centre at 11 * 0.7 / 2 = 3.85.
        Assert.True(Vector3.Distance(new Vector3(3.15f, 3.85f, -10), camera.Owner.Position) < 1e-4f);
    }

    [Fact]
    public void APortraitViewShowsANineColumnBoardNearlyEdgeToEdge()
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 0, 9, 11);
        Screen.Size = new Vector2(1080, 1920);
        var camera = MakeCamera();
        var size = camera.GetTargetSize();
        // The orthographic size is half the view height, so the width is twice the size times the
        // aspect ratio. Here the aspect is 0.5625, and the range below allows a size from 5.6 to
        // about 6.2.
        var viewWidth = 2 * size * Screen.Width / Screen.Height;
        Assert.InRange(9 * 0.7f / viewWidth, 0.9f, 1f);
        Assert.True(2 * size >= 11 * 0.7f);
    }

    [Theory]
    [InlineData(2400, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(1200, 1600)]
    public void ElevenRowsFitBetweenTheBarsOnEveryScreen(int width, int height)
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 0, 9, 11);
        Screen.Size = new Vector2(width, height);
        var root = new SceneObject("Canvas");
        var camera = MakeCamera();
        new SceneObject("Field", root).AddComponent<FieldArea>();
        var size = camera.GetTargetSize();
        // Both directions must fit at once. On the 2400 by 1080 screen the 7.7 units of height
        // decide, while on the two taller ones a view just 7.7 high would be narrower than the 6.3
        // units of the columns, so the width decides.
        Assert.True(2 * size >= 11 * 0.7f - 1e-4f);
        Assert.True(2 * size * width / height >= 9 * 0.7f - 1e-4f);
    }

    [Fact]
    public void ANineByElevenBoardStaysClearOfTheBarsAndNearlyAsWideAsThePortraitWindow()
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 0, 9, 11);
        Screen.Size = new Vector2(1080, 1920);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent(new Tessaro.Engine.Ui.Canvas());
        canvas.AddComponent(new Tessaro.Engine.Ui.UiRect());
        var rect = new SceneObject("Field", canvas).AddComponent(new Tessaro.Engine.Ui.UiRect());
        // A top bar of 15% and a bottom bar of 13% of the height.
        rect.AnchorMin = new Vector2(0, 0.13f);
        rect.AnchorMax = new Vector2(1, 0.85f);
        rect.SizeDelta = Vector2.Zero;
        // The canvas gets a frame to lay out the rect before UpdateParameters reads it.
        board.Step();
        var camera = MakeCamera();
        new SceneObject("FieldArea").AddComponent(new FieldArea { rect = rect }).UpdateParameters();
        Assert.Equal(0.13f, FieldArea.minFraction.Y, 3);

        var size = camera.GetTargetSize();
        // With the board centred in the view, this is its top edge on a scale where 0 is the
        // middle and 1 the view's edge. The top bar begins at 2 * 0.85 - 1 = 0.7 and the bottom
        // bar at 0.74 on the same scale, so the size must be at least 3.85 / 0.7 = 5.5.
        var boardTop = 11 * 0.35f / size;
        Assert.True(boardTop <= 2 * 0.85f - 1 + 1e-4f, "clear of the top bar");
        Assert.True(boardTop <= 1 - 2 * 0.13f + 1e-4f, "clear of the bottom bar");
        var widthShare = 9 * 0.7f / (2 * size * Screen.Width / Screen.Height);
        Assert.InRange(widthShare, 0.85f, 1f);
    }

    [Fact]
    public void ResizingWithoutASessionOnlySizesTheView()
    {
        using var board = new BoardFixture("#");
        // The session is cleared after the fixture is built, because the fixture brings one of its
        // own.
        SessionInfo.current = null;
        var camera = MakeCamera();
        new SceneObject("Field").AddComponent<FieldArea>();
        camera.OnScreenResize();
        Assert.Equal(1, camera.GetComponent<Camera>()!.Depth);
        Assert.Equal(0, board.World.Errors.Count);
    }

    [Fact]
    public void TheTargetFollowsTheAreaOfADeepLevel()
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 4, 9, 9);
        // The offset of the area counts as well as its size: half of nine rows is 3.15, and the
        // four rows below add 2.8, giving 5.95.
        var centre = GameCamera.AreaCentre();
        Assert.Equal(3.15f, centre.X, 4);
        Assert.Equal(3.15f + 4 * 0.7f, centre.Y, 4);
    }

    [Fact]
    public void OneShakeRunsAtATimeAndEndsAtTheShownPlace()
    {
        using var board = new BoardFixture("#");
        SetArea(board, 0, 0, 9, 9);
        var camera = MakeCamera();
        camera.camPos = new Vector2(3.15f, 3.15f);
        camera.SmallExplosionShake(0.2f, 10, 0.3f);
        // enableShake works as a ready flag: it is false while a shake runs and true again after
        // it. The much stronger second call therefore arrives during the first shake, and the
        // camera must still come to rest exactly on camPos.
        Assert.False(camera.enableShake);
        camera.BigExplosionShake(5f, 10, 0.3f);
        board.Step(20);
        Assert.True(camera.enableShake);
        Assert.True(Vector3.Distance(new Vector3(3.15f, 3.15f, 0), camera.Owner.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(true, 9f, 9f)]
    [InlineData(false, 0f, 18f)]
    public void A_deep_level_frames_its_window_and_any_other_level_its_whole_board(bool deep, float bottom, float rows)
    {
        using var game = new Tessaro.Game.Tests.Services.ServiceWorld();
        var session = new SessionInfo();
        session.design.deep = deep;
        session.activeArea = deep ? new area(int2.Get(0, 9), int2.Get(9, 9)) : new area(int2.Zero, int2.Get(9, 18));
        SessionInfo.current = session;
        // The static grid is made 18 rows high, so the deep case has to frame just the nine rows
        // of its window, starting at row 9, rather than the grid's full height.
        Slot.all.Clear(9, 18);

        var (origin, size) = GameCamera.FramedCells();

        Assert.Equal(new Vector2(0, bottom), origin);
        Assert.Equal(new Vector2(9, rows), size);
    }
}
