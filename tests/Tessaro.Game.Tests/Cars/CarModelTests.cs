using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Cars;

/// <summary>The built-in car models against what the restoration flow relies on when it plays their steps.</summary>
public sealed class CarModelTests
{
    private static readonly ItemID[] all = [ItemID.Car_1, ItemID.Car_2, ItemID.Car_3];

    public static TheoryData<ItemID> Cars => new(all);

    private static CarObject Build(ItemID id)
    {
        CarTables.Register();
        var key = CarConfigManager.Item(id).assetReference!.Key;
        return CarModels.Get(key)!.GetComponent<CarObject>()!;
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void EachCarHasTheShapeAndStepsTheFlowExpects(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = Build(id);
        var steps = car.actionManager!.carActions;

        Assert.Equal(id, car.id);
        Assert.Equal("Scale", car.Owner.GetChild(0).Name);
        Assert.InRange(steps.Count(static s => !s.isHidden), 12, 18);
        Assert.Equal(CarConfigManager.Item(id).taskCount, steps.Count);
        Assert.Equal(steps.Count, steps.Select(static s => s.id).Distinct().Count());
        Assert.All(steps, s => Assert.True(CarActionConfigManager.Has(s.id), $"{s.id} has no title or price"));
        Assert.All(steps.Where(static s => !s.isHidden), s => Assert.NotNull(s.viewCam));
        Assert.All(car.parts, p => Assert.Equal("bone", p.Owner.GetChild(0).Name));
        // An end override runs straight after its owner, or restored progress stops being a prefix.
        foreach (var owner in steps.Where(static s => s.endOverride is not null))
            Assert.Same(owner.endOverride, steps[steps.IndexOf(owner) + 1]);
        Assert.All(car.actionManager.unusedActions, static s => Assert.IsType<CarRevealAction>(s));
        // Each decal option shows its own picture in the choice panel.
        var art = Path.Combine(Tessaro.Local.LocalServices.DefaultAssetsRoot(), "art");
        foreach (var option in steps.OfType<CarDecalAction>().SelectMany(static s => s.decalInfos))
            Assert.True(
                File.Exists(Path.Combine(art, option.decalSprite + ".svg")),
                $"{option.decalSprite} is not drawn"
            );
    }

    // A spoiler lip painted in the body's colour takes the spray with the body; before, the chosen lip kept the old
    // colour when the car was sprayed.
    [Theory]
    [InlineData(ItemID.Car_1)]
    [InlineData(ItemID.Car_3)]
    public void TheSpraySpreadsOverTheSpoilerLipWithTheBody(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var spray = Build(id)
            .actionManager!.carActions.OfType<CarPaintAction>()
            .Single(s => s.id == CarActionID.ChangeCarColor);
        Assert.Contains(spray.GetMeshRenderers(), static r => r.Owner.Name.Contains("spoiler_lip"));
    }

    // Hubcaps that come off by their clip leave the wheels sideways; rising, they passed up through the arches and
    // floated above the wheels' centres while the car stood on the lift.
    [Theory]
    [MemberData(nameof(Cars))]
    public void HubcapsTakenOffByTheirClipLeaveTheWheelsSideways(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var byClip = Build(id)
            .actionManager!.carActions.OfType<CarRemoveAction>()
            .Where(static s => !s.useEvent)
            .SelectMany(static s => s.removeCarParts)
            .Where(static p => p.Owner.Name.StartsWith("Hubcap", StringComparison.Ordinal));
        foreach (var part in byClip)
        {
            var clip = part.GetAnimationClip(part.AnimControllerName + "_Out")!;
            Assert.True(part.partAnimator!.Sample(clip.Name, clip.Length));
            var away = part.bone!.LocalPosition;
            Assert.InRange(MathF.Abs(away.Y), 0f, 0.05f);
            Assert.True(MathF.Abs(away.X) > 0.3f, $"{id}'s hubcaps stay in the wheels: {away}");
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void ACarsTemplateKeepsItsMeshesWithoutRoomToGrow(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var meshes = Build(id)
            .Owner.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true)
            .Select(static r => r.Mesh)
            .OfType<Mesh3D>()
            .ToList();

        Assert.NotEmpty(meshes);
        // The template lives for the whole game and every clone shares its meshes: spare room would be kept with it.
        foreach (var mesh in meshes)
        {
            Assert.Equal(mesh.Positions.Count, mesh.Positions.Capacity);
            Assert.Equal(mesh.Colors.Count, mesh.Colors.Capacity);
            Assert.All(mesh.SubMeshes, static indices => Assert.Equal(indices.Count, indices.Capacity));
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void NoPartIsBothReplacedAndRemovedOrInstalled(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var steps = Build(id).actionManager!.carActions;
        var replaced = steps.OfType<CarOneTimeAction>().SelectMany(static s => s.carParts).ToHashSet();
        var removed = steps
            .OfType<CarRemoveAction>()
            .SelectMany(static s => s.removeCarParts)
            .Concat(steps.OfType<CarBreakGlassAction>().SelectMany(static s => s.glassParts))
            .ToList();
        var installed = steps.OfType<CarInstallAction>().SelectMany(static s => s.installCarParts).ToList();

        Assert.Empty(replaced.Intersect(removed.Concat(installed)));
        // What comes off goes back on, so the finished car is whole.
        Assert.Equal(
            removed.Select(static p => p.Owner.Name).Order(),
            installed.Select(static p => p.Owner.Name).Order()
        );
        // Every painted surface is new by the time it is sprayed: replaced, put back, or chosen from new options.
        var chosen = steps.OfType<CarMeshChooseAction>().SelectMany(static s => s.carParts).ToHashSet();
        foreach (var paint in steps.OfType<CarPaintAction>())
            Assert.All(
                paint.carParts,
                p => Assert.True(replaced.Contains(p) || installed.Contains(p) || chosen.Contains(p), p.Owner.Name)
            );
    }

    [Fact]
    public void TheCarsTogetherUseEveryKindOfStepThatEnds()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var kinds = all.SelectMany(static id => Build(id).actionManager!.carActions)
            .Select(static s => s.GetType())
            .ToHashSet();
        Type[] ending =
        [
            typeof(CarRemoveAction),
            typeof(CarInstallAction),
            typeof(CarWashAction),
            typeof(CarBreakGlassAction),
            typeof(CarOneTimeAction),
            typeof(CarMeshChooseAction),
            typeof(CarMaterialChooseAction),
            typeof(CarDecalAction),
            typeof(CarPaintAction),
            typeof(CarTweekAction),
        ];
        Assert.Empty(ending.Except(kinds));
    }

    [Fact]
    public void EachCarsShapeChoicesShowPicturesDrawnOfThatCar()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var art = Path.Combine(Tessaro.Local.LocalServices.DefaultAssetsRoot(), "art");
        var pictures = all.Select(static id =>
                Build(id)
                    .actionManager!.carActions.OfType<CarMeshChooseAction>()
                    .SelectMany(static s => s.optionPictures.Skip(s.hasOptionNone ? 1 : 0))
                    .ToHashSet()
            )
            .ToList();
        Assert.All(pictures.SelectMany(static p => p), p => Assert.True(File.Exists(Path.Combine(art, p + ".svg")), p));
        // A picture of one car's shape shown on another car would show the wrong body.
        Assert.Equal(pictures.Sum(static p => p.Count), pictures.SelectMany(static p => p).Distinct().Count());
    }

    [Fact]
    public void EveryOptionOfEachCarsChoiceStepsHasAPictureThatIsDrawn()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var art = Path.Combine(Tessaro.Local.LocalServices.DefaultAssetsRoot(), "art");
        foreach (var id in all)
        {
            foreach (var step in Build(id).actionManager!.carActions.OfType<CarChooseAction>())
            {
                // A cell without a picture shows a bare number, which tells the player nothing of the option.
                IReadOnlyList<string?> pictures = step switch
                {
                    CarMeshChooseAction mesh => mesh.optionPictures,
                    CarMaterialChooseAction material => material.optionPictures,
                    CarDecalAction decal => decal.GetDecalSprites(),
                    _ => [],
                };
                var count = step switch
                {
                    CarMeshChooseAction mesh => mesh.OptionCount,
                    CarMaterialChooseAction material => material.materials.Length,
                    CarDecalAction decal => decal.decalInfos.Length,
                    _ => 0,
                };
                Assert.True(pictures.Count == count, $"{id} {step.id}: {pictures.Count} pictures, {count} options");
                Assert.All(
                    pictures,
                    p => Assert.True(p is not null && File.Exists(Path.Combine(art, p + ".svg")), $"{id} {step.id} {p}")
                );
            }
        }
    }

    [Fact]
    public void TheRepairListHasARowForEveryChoiceStepOfEachCar()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var most = all.Max(static id => Build(id).actionManager!.carActions.OfType<CarChooseAction>().Count());
        Assert.True(most <= Tessaro.Content.Cars.CarRepairPopupContent.Rows, $"a car has {most} choice steps");
    }

    // A new bumper wraps the nose or the tail; wider than the body there, its ends stood out past the flanks.
    [Theory]
    [MemberData(nameof(Cars))]
    public void NewBumpersStayWithinTheBodysWidthAtTheirEnd(ItemID id)
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = Build(id);
        var body = Points(car.parts.First(static p => p.Owner.Name == "Backbody_Part"));
        foreach (var name in new[] { "Frontbumper_Part", "Rearbumper_Part" })
        {
            var bumper = Points(car.parts.First(p => p.Owner.Name == name));
            var inner = bumper.Min(static p => MathF.Abs(p.Z));
            var flank = body.Where(p => MathF.Sign(p.Z) == MathF.Sign(bumper[0].Z) && MathF.Abs(p.Z) >= inner);
            var reach = bumper.Max(static p => MathF.Abs(p.X));
            Assert.True(
                reach <= flank.Max(static p => MathF.Abs(p.X)) + BumperWrap,
                $"{id}'s {name} reaches {reach} past {flank.Max(static p => MathF.Abs(p.X))}"
            );
        }
    }

    private const float BumperWrap = 0.04f;

    // The hatchback's bars stood out past the body's far side seen from a front corner, as the home shows it: from
    // straight ahead and from either corner, no end of either bar may reach past the body around and above it.
    [Fact]
    public void TheHatchbacksBumpersEndsStayInsideTheBodySeenFromTheFrontAndTheCorners()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var car = Build(ItemID.Car_1);
        var body = Points(car.parts.First(static p => p.Owner.Name == "Backbody_Part"));
        foreach (var name in new[] { "Frontbumper_Part", "Rearbumper_Part" })
        {
            var bumper = Points(car.parts.First(p => p.Owner.Name == name));
            var end = MathF.Sign(bumper[0].Z);
            var top = bumper.Max(static p => p.Y);
            var frame = body.Where(p => p.Y <= top + BodyAboveBumper && p.Z * end > 0f).ToList();
            Assert.Equal(bumper.Max(static p => p.X), -bumper.Min(static p => p.X), 3);
            foreach (var degrees in new[] { 0f, 20f, 35f })
            {
                var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
                // Across the view from a corner on one side, outwards on the other, where the far end shows.
                float across(System.Numerics.Vector3 p) => MathF.Abs(p.X) * cos + p.Z * end * sin;
                var (reach, bodyReach) = (bumper.Max(across), frame.Max(across));
                Assert.True(reach <= bodyReach, $"{name} from {degrees} degrees reaches {reach} past {bodyReach}");
            }
        }
    }

    private const float BodyAboveBumper = 0.15f;

    private static List<System.Numerics.Vector3> Points(CarPart part) =>
        part.GetAllNewVersionObjects()
            .SelectMany(static o => o.GetComponent<MeshRenderer3D>()?.Mesh?.Positions ?? [])
            .ToList();

    [Fact]
    public void TheThreeBodiesDifferInLengthAndHeight()
    {
        using var game = new FoundationWorld();
        using var scope = game.World.Enter();
        var sizes = all.Select(static id => BodySize(Build(id))).ToList();
        Assert.Equal(
            3,
            sizes.Select(static s => (MathF.Round(s.Length, 1), MathF.Round(s.Height, 1))).Distinct().Count()
        );
    }

    /// <summary>The new body's length and height as it stands in the garage, after the model's own scale.</summary>
    private static (float Length, float Height) BodySize(CarObject car)
    {
        var body = car.parts.First(static p => p.Owner.Name == "Backbody_Part");
        var points = body.GetAllNewVersionObjects()
            .SelectMany(static o => o.GetComponent<MeshRenderer3D>()!.Mesh!.Positions)
            .ToList();
        var scale = car.scaler!.LocalScale.Z;
        return (
            (points.Max(static p => p.Z) - points.Min(static p => p.Z)) * scale,
            points.Max(static p => p.Y) * scale
        );
    }
}
