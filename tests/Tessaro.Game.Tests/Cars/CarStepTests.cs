using System.Numerics;
using Tessaro.Cars;
using Tessaro.Content.Cars;
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Xunit.Abstractions;
using static Tessaro.Game.Tests.Cars.CarScreenDriver;

namespace Tessaro.Game.Tests.Cars;

public sealed class CarStepTests(ITestOutputHelper output)
{
    /// <summary>A car screen whose steps before <paramref name="id"/> are done, with stars to spare.</summary>
    private static GameDriver At(string folder, CarActionID id) =>
        Open(
            folder,
            () =>
            {
                var car = CarDataManager.Instance.CurrentCarData;
                var before = StepsBefore(id);
                if (before is { } last)
                    car.Item(last).Finished = true;
                PlayerStatus.Instance.Star = 40;
            }
        );

    private static CarActionID? StepsBefore(CarActionID id)
    {
        var order = CarTables.Steps().actionConfigs.Select(static c => c.iD).ToList();
        var at = order.IndexOf(id);
        return at > 0 ? order[at - 1] : null;
    }

    private static CarToolStrokes Strokes(GameDriver driver) =>
        new(
            e => Do(driver, () => driver.World.GetSystem<InputState>()!.Queue(e)),
            () => driver.Step()
        );

    private static void Start(GameDriver driver, CarActionID id)
    {
        Do(driver, () => CarDecorManager.Instance!.StartAction(id, CarDecorManager.DecorType.Normal));
        driver.WaitUntil(() => In(driver, () => CarToolStrokes.ToolPoint() is not null), "the tool panel", 400);
        driver.Step(90);
    }

    [Fact]
    public void Probe()
    {
        using var driver = At(BootFixture.FreshFolder(), CarActionID.WashTheDirt);
        Start(driver, CarActionID.WashTheDirt);
        var strokes = Strokes(driver);
        output.WriteLine($"tool {In(driver, CarToolStrokes.ToolPoint)} screen {In(driver, () => Tessaro.Engine.Graphics.Screen.Size)}");
        Do(driver, () =>
        {
            var cam = Tessaro.Engine.Graphics3D.Camera3D.Main!;
            var p = CarToolStrokes.ToolPoint()!.Value;
            var ray = cam.ScreenPointToRay(p);
            var hit = Tessaro.Engine.Graphics3D.Physics3D.Raycast(ray, 10f, Tessaro.Engine.Graphics3D.Layers3D.Mask(CarLayers.Tools));
            output.WriteLine($"cam {cam.Owner.Position} hit {hit?.Object} counters {PaintChangeCounter.All.Count} live {Tessaro.Engine.Graphics3D.VirtualCamera3D.LiveCamera?.Owner}");
            var all = Tessaro.Engine.Graphics3D.Physics3D.RaycastAll(ray, 10f);
            output.WriteLine(string.Join(",", all.Select(h => h.Object.Name + ":" + Tessaro.Engine.Graphics3D.Layers3D.NameOf(h.Object))));
        });
        var screen = In(driver, () => Tessaro.Engine.Graphics.Screen.Size);
        for (var round = 0; round < 6; round++)
        {
            strokes.Scrub(screen, 0.35f, 0.7f, 6);
            output.WriteLine($"after {round}: {In(driver, PaintChangeCounter.CombinedRatio)}");
            strokes.Turn(screen, 300);
        }
    }
}
