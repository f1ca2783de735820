/*
 * Projects points of the built car group through its virtual cameras and checks where they land in
 * a portrait view. ViewOf and CameraMath.Perspective together take a world point to clip space;
 * dividing by W and mapping -1..1 to 0..1 gives view coordinates whose y grows upwards, so the
 * popup and the buttons are lower limits on y. The close-ups are tested with the car's mesh
 * vertices, the overview with the corners of the floor.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Villa;

/// <summary>The roadster showroom's close-ups frame the whole car above the choice popup, clear of its sides.</summary>
public sealed class RoadsterCameraTests
{
    // The choice popup covers the lower third of a portrait view; the lens narrows the close-ups a little.
    private const float PopupTop = 0.33f;
    private const float Aspect = 9f / 16f;
    /// <summary>
    /// Multiplies the field of view: a lens of 40 degrees is tested at 37.2, which makes the car
    /// larger and the margins harder to keep.
    /// </summary>
    private const float LensNarrowing = 0.93f;

    // A close-up keeps the car clear of the picture's sides and about its middle.
    private const float SideMargin = 0.06f;
    /// <summary>
    /// The car's middle may lie between 0.44 and 0.56 of the width.
    /// </summary>
    private const float MiddleSlack = 0.06f;

    [Fact]
    public void EachSlotsCloseUpShowsTheWholeCarAboveThePopup()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var root = Tessaro.Content.Villa.CarGroup.Build();
        var car = root.Find("Car")!;
        var corners = car.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
            .Where(static r => r.Owner.Name is "Body" or "Roof" or "Glass")
            .SelectMany(static r => Corners(r))
            .ToList();
        var closeUps = root.SelfAndDescendants()
            .Where(static o => o.Name.StartsWith("Close_", StringComparison.Ordinal));

        // Guards the loop below, which would pass without checking anything if no close-up were
        // found.
        Assert.Equal(3, closeUps.Count());
        foreach (var eye in closeUps)
        {
            var lens = eye.GetComponent<VirtualCamera3D>()!;
            // System.Numerics multiplies row vectors from the left, so the view matrix comes
            // before the projection.
            var toView = ViewOf(eye) * CameraMath.Perspective(lens.FieldOfView * LensNarrowing, Aspect, 0.1f, 100f);
            var across = new List<float>();
            foreach (var corner in corners)
            {
                var clip = Vector4.Transform(new Vector4(corner, 1f), toView);
                // With clip X 0.5 and W 2, x is (0.25 + 1) / 2 = 0.625, a little right of the
                // middle.
                var (x, y) = ((clip.X / clip.W + 1f) / 2f, (clip.Y / clip.W + 1f) / 2f);
                Assert.True(
                    x is > SideMargin and < 1f - SideMargin && y is > PopupTop and < 1f,
                    $"{eye.Name} shows {corner} at {x}, {y}"
                );
                across.Add(x);
            }
            // The midpoint of the extremes, not the mean, so a densely modelled end of the car
            // does not pull it aside.
            var middle = (across.Min() + across.Max()) / 2f;
            Assert.True(Math.Abs(middle - 0.5f) < MiddleSlack, $"{eye.Name} centres the car at {middle}");
        }
    }

    // The villa's buttons and the Decorate button take the lowest fifth of the view.
    private const float ButtonsTop = 0.2f;

    [Fact]
    public void TheOverviewShowsTheWholeShowroomFloorAboveTheButtons()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var root = Tessaro.Content.Villa.CarGroup.Build();
        var eye = root.SelfAndDescendants().Single(static o => o.Name == "CarCam");
        var lens = eye.GetComponent<VirtualCamera3D>()!;
        var toView = ViewOf(eye) * CameraMath.Perspective(lens.FieldOfView, Aspect, 0.1f, 100f);
        const float Half = Tessaro.Content.Villa.VillaRooms.RoomSize / 2f;

        foreach (
            var corner in new Vector3[]
            {
                new(-Half, 0, -Half),
                new(Half, 0, -Half),
                new(-Half, 0, Half),
                new(Half, 0, Half),
            }
        )
        {
            var clip = Vector4.Transform(new Vector4(corner, 1f), toView);
            var (x, y) = ((clip.X / clip.W + 1f) / 2f, (clip.Y / clip.W + 1f) / 2f);
            Assert.True(x is > 0f and < 1f && y is > ButtonsTop and < 1f, $"the overview shows {corner} at {x}, {y}");
        }
    }

    private static Matrix4x4 ViewOf(SceneObject eye)
    {
        // Rotation comes first, then translation; the other order would swing the camera's
        // position around the origin.
        var toWorld = Matrix4x4.CreateFromQuaternion(eye.Rotation) * Matrix4x4.CreateTranslation(eye.Position);
        return Matrix4x4.Invert(toWorld, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    private static IEnumerable<Vector3> Corners(MeshRenderer3D renderer) =>
        renderer.Mesh!.Positions.Select(renderer.Owner.TransformPoint);
}
