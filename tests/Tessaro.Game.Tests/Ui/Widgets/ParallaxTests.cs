/*
 * Drags a pointer across a parallax widget in a running test world and checks how far its virtual
 * position and its layer move, with the horizontal axis switched on and off.
 */
using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Widgets;

public class ParallaxTests
{
    [Theory]
    [InlineData(true, 1f, 50f)]
    [InlineData(false, 0f, 0f)]
    public void ADragMovesTheVirtualPositionAndLayersSnapAtFullSpeed(bool xAxis, float virtualX, float layerX)
    {
        using var ui = new WidgetFixture();
        var input = new InputState();
        ui.Game.World.AddSystem(input);
        var rect = Content.Kit.Kit.Node(ui.Screen, "Layer");
        // With InterpolationSpeed at 1 the layer is expected to be at its target within the step:
        // virtual 1 times PosXMultiplier 50 gives 50.
        var layer = new UIParallaxLayer
        {
            ObjectsRect = [rect],
            PosXMultiplier = 50,
            InterpolationSpeed = 1,
        };
        var parallax = ui.Add("Parallax", new UIParallaxEffect { parallaxLayers = [layer], xAxisEnable = xAxis });
        parallax.Initialize();
        input.Queue(new PointerEvent(1, PointerPhase.Down, new Vector2(100, 500)));
        ui.Game.Step();
        input.Queue(new PointerEvent(1, PointerPhase.Move, new Vector2(300, 500)));
        ui.Game.Step();
        Assert.Equal(virtualX, parallax.currentPosition.X, 4);
        Assert.Equal(layerX, rect.AnchoredPosition.X, 3);
    }
}
