/*
 * Boots the game, moves it on to the car scene, then steps and draws it once per frame. The
 * constructor does the setup in order: view size, boot, scene load, settling steps.
 */
using System.Numerics;
using Tessaro.Content.Boot;
using Tessaro.Content.Cars;
using Tessaro.Desktop;
using Tessaro.Engine.Hosting;

namespace Tessaro.Tools.Bench;

/// <summary>The car screen: the worn car in its lit garage with the screen's interface, standing still.</summary>
public sealed class CarScreenCase : BenchCase, IDisposable
{
    private const int SettleFrames = 30;
    private readonly ToolWorld tool = ToolWorld.Boot(repeatable: false);
    private readonly FramePainter painter = new();
    private int drawCalls;

    public CarScreenCase()
    {
        var world = tool.Host.World;
        ViewSize.Apply(world, new Vector2(Width, Height));
        GameBoot.Start(world);
        using (world.Enter())
            world.Scenes.Load(CarScene.Name);
        // These 30 steps are not drawn, so the painter's first draw comes with the first Frame
        // call.
        tool.Host.Step(SettleFrames);
    }

    public const string CaseName = "game: car screen";

    public override string Name => CaseName;

    protected override int? DrawCalls => drawCalls;

    protected override void Frame(int index)
    {
        tool.Host.Step();
        painter.Draw(tool.Host.World, WindowView.Current());
        // Read after the draw, so the count belongs to this frame.
        drawCalls = painter.Stats.DrawCalls;
    }

    public void Dispose()
    {
        painter.Dispose();
        tool.Dispose();
    }
}
