/*
 * Checks the camera's mapping between world and screen points, and the order of Camera.AllCameras.
 * The mapping tests make a TestWorld, set the static Screen.Size that the mapping depends on, and
 * then convert points both ways. Screen points carry the distance in front of the camera as Z,
 * which is what lets ScreenToWorldPoint find its way back.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics;

public sealed class CameraTests
{
    [Fact]
    public void OrthographicMapsWorldToPixelsAndBack()
    {
        using var test = new TestWorld();
        Screen.Size = new Vector2(1080, 1920);
        var eye = new SceneObject("Camera") { LocalPosition = new Vector3(540, 960, -10) };
        var camera = eye.AddComponent(new Camera { OrthographicSize = 960 });

        // A half height of 960 makes 1920 units fill 1920 pixels, and the camera sits at the
        // middle, so world and pixel positions agree. Z is 10 because the camera stands at -10.
        Assert.Equal(new Vector3(0, 0, 10), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(new Vector3(1080, 1920, 10), camera.WorldToScreenPoint(new Vector3(1080, 1920, 0)));
        AssertNear(new Vector3(300, 700, 0), camera.ScreenToWorldPoint(new Vector3(300, 700, 10)));
    }

    [Fact]
    public void AViewportAndARotationAreHonoured()
    {
        using var test = new TestWorld();
        Screen.Size = new Vector2(200, 100);
        var eye = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -5), LocalAngle = 90 };
        // A half height of 10 spreads 20 units over 100 pixels, 5 pixels to a unit, with the
        // viewport's centre at (150, 50). Ten units down from there is 50 pixels, hence (150, 0).
        var camera = eye.AddComponent(new Camera { OrthographicSize = 10, Viewport = new Rect(0.5f, 0, 0.5f, 1) });

        // The right half of the screen is 100 x 100; the camera is turned a quarter to the left, so world +x shows down.
        AssertNear(new Vector3(150, 0, 5), camera.WorldToScreenPoint(new Vector3(10, 0, 0)));
        AssertNear(new Vector3(10, 0, 0), camera.ScreenToWorldPoint(new Vector3(150, 0, 5)));
    }

    [Fact]
    public void PerspectiveRoundTripsAtAnyDistance()
    {
        using var test = new TestWorld();
        Screen.Size = new Vector2(800, 600);
        var eye = new SceneObject("Camera") { LocalPosition = new Vector3(1, 2, -20) };
        var camera = eye.AddComponent(new Camera { Orthographic = false, FieldOfView = 50 });

        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(5, -3, 10), new Vector3(-2, 7, 40) })
        {
            var screen = camera.WorldToScreenPoint(point);
            // The screen point goes back in with its own Z, so the distance is kept.
            AssertNear(point, camera.ScreenToWorldPoint(screen));
        }
        // This point shares the camera's X and Y, so it lies on the line of sight and shows at the
        // centre whatever its distance.
        Assert.Equal(new Vector2(400, 300), Flat(camera.WorldToScreenPoint(new Vector3(1, 2, 30))));
    }

    [Fact]
    public void CamerasDrawInDepthOrder()
    {
        using var test = new TestWorld();
        var board = new SceneObject("Board").AddComponent(new Camera { Depth = 0 });
        var ui = new SceneObject("Interface").AddComponent(new Camera { Depth = 10 });
        var back = new SceneObject("Back").AddComponent(new Camera { Depth = -1 });
        // The cameras were made in another order, so just their depths can explain this one.
        Assert.Equal([back, board, ui], Camera.AllCameras);

        // Changing the depth of a live camera must reorder the list without its being added again.
        back.Depth = 20;

        Assert.Equal([board, ui, back], Camera.AllCameras);
    }

    /// <summary>
    /// Drops the distance and rounds, so that exact equality can be used.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    /// <summary>
    /// Allows a hundredth of a unit for float error in the matrices.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"{expected} != {actual}");
}
