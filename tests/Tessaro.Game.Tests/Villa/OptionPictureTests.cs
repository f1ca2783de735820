/*
 * Measures what the option renderer puts before its cameras, using the built car group as its
 * subject. Stage returns a renderer already switched to that group, Option finds a holder by full
 * id, and Pictured renders the holder and hands back the copy to measure. These helpers create and
 * search scene objects, so each test enters a fresh FoundationWorld before calling them.
 */
using System.Numerics;
using Tessaro.Content.Villa;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;
using Tessaro.Villa;

namespace Tessaro.Game.Tests.Villa;

/// <summary>What the option pictures of the roadster showroom put before their cameras.</summary>
public sealed class OptionPictureTests
{
    private static (OptionRenderer Renderer, SceneObject Group) Stage()
    {
        var group = CarGroup.Build();
        var root = new SceneObject("OptionRenderer");
        var renderer = root.AddComponent(
            new OptionRenderer
            {
                groupOptions = [VillaSets.Stage(CarGroup.Id)],
                cameras = VillaSets.StageCameras(new SceneObject("Cameras", root)),
            }
        );
        renderer.ChangeToOptionGroup(CarGroup.Id);
        return (renderer, group);
    }

    private static FurnitureObject Option(SceneObject group, string fullId) =>
        group.GetComponentsInChildren<FurnitureObject>(includeInactive: true).Single(f => f.GetFullId() == fullId);

    /// <summary>The model copy that the picture of a holder shows.</summary>
    private static SceneObject Pictured(OptionRenderer renderer, FurnitureObject option)
    {
        // Option ids count from 1 and picture slots from 0, so option 3 is drawn in slot 2.
        renderer.CreateRenderOption(option, option.optionId - 1);
        return renderer.options[option.optionId - 1].Children.Single(c => c.Name == option.furnitureId).GetChild(0);
    }

    /// <summary>
    /// Inactive renderers count too, so a copy that only hides its extra parts would still fail the
    /// comparison.
    /// </summary>
    private static int Renderers(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true).Count();

    // A set of rims is four wheels at the car's corners: framed all together, each cell showed four tiny wheels.
    [Theory]
    [InlineData("3_1_1_1_1")]
    [InlineData("3_1_1_1_2")]
    [InlineData("3_1_1_1_3")]
    public void ARimsPictureShowsOneWheelLargeItsFaceTurnedToTheViewer(string fullId)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var (renderer, group) = Stage();
        var option = Option(group, fullId);

        var copy = Pictured(renderer, option);

        Assert.NotEmpty(option.pictureParts);
        Assert.Equal(option.pictureParts.Count, Renderers(copy));
        var tyre = copy.Children.First(static c => c.Name == "Tyre");
        var (min, max) = OptionRenderer.FindBoundOfObject(tyre);
        Assert.True(max.Y - min.Y > 0.8f * OptionRenderer.MAX_SIZE, $"the wheel stands {max.Y - min.Y} high");
        var toCamera = Vector3.Normalize(renderer.GetCamera(option.optionId - 1)!.Owner.Position - (min + max) / 2f);
        var face = Vector3.Transform(Vector3.UnitX, copy.Rotation);
        // The dot product of two unit vectors is the cosine of their angle: 0.9 gives about 26
        // degrees, inside the range below, while a wheel seen edge-on gives 90.
        var turn = MathF.Acos(Vector3.Dot(face, toCamera)) * 180f / MathF.PI;
        Assert.InRange(turn, 5f, 45f);
    }

    [Fact]
    public void AnOptionWithoutPicturedPartsShowsItsWholeModel()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var (renderer, group) = Stage();
        var spoiler = Option(group, "3_1_1_2_1");

        // Arguments are evaluated left to right, so the holder's own model is counted before the
        // picture is made.
        Assert.Equal(Renderers(spoiler.Owner.GetChild(0)), Renderers(Pictured(renderer, spoiler)));
    }
}
