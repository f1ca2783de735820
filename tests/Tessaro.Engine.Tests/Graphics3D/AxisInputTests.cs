/*
 * Drives pointer events through a UiFixture frame by frame and reads the mouse axis while the
 * pointer is held, to check that movement made between two presses does not leak into the second.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Input;
using Tessaro.Engine.Tests.Ui;

namespace Tessaro.Engine.Tests.Graphics3D;

public sealed class AxisInputTests
{
    [Fact]
    public void APressElsewhereAfterAReleaseTurnsNothingUntilThePointerMoves()
    {
        using var ui = new UiFixture();
        using var scope = ui.World.Enter();
        // Like the game's orbit camera: the axes are read only while the pointer is held.
        var turned = new List<float>();
        void Frame(PointerPhase phase, float x)
        {
            ui.Input.Queue(new PointerEvent(0, phase, new Vector2(x, 500)));
            ui.Step();
            if (ui.Input.PointerHeld)
                turned.Add(AxisInput.Raw(AxisInput.MouseX));
        }

        Frame(PointerPhase.Down, 100);
        Frame(PointerPhase.Move, 150);
        Frame(PointerPhase.Up, 150);
        Frame(PointerPhase.Move, 900);
        Frame(PointerPhase.Down, 900);
        Frame(PointerPhase.Move, 920);

        // The four readings belong to down, move, down and move; the frames with the pointer up
        // add none. Moving 50 gives 5 and moving 20 gives 2, while the jump from 150 to 900 must
        // not appear at the second press.
        Assert.Equal([0f, 5f, 0f, 2f], turned);
    }
}
