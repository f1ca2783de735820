using System.Numerics;
using Tessaro.Engine.Input;
using Tessaro.Engine.Testing;
using Tessaro.Villa;
using static Tessaro.Game.Tests.Villa.VillaWorld;

namespace Tessaro.Game.Tests.Villa;

/// <summary>Walks the walker with the on-screen joystick, held for a number of frames, watching where it goes.</summary>
public sealed class VillaWalker(GameDriver driver)
{
    private const int PointerId = 7;
    private const float Throw = 400f;

    public List<Vector3> Trail { get; } = [];

    public Vector3 Position => In(driver, () => PlayerController.Instance!.Owner.Position);

    /// <summary>Holds the stick towards <paramref name="direction"/> (x sideways, y forward) until done or out of frames.</summary>
    public void Hold(Vector2 direction, int maxFrames, Func<Vector3, bool>? until = null)
    {
        var centre = driver.AimAt(driver.Find("Joystick"));
        var input = driver.World.GetSystem<InputState>()!;
        input.Queue(new PointerEvent(PointerId, PointerPhase.Down, centre));
        driver.Step();
        for (var i = 1; i <= 4; i++)
        {
            input.Queue(new PointerEvent(PointerId, PointerPhase.Move, centre + direction * Throw * i / 4f));
            driver.Step();
        }
        for (var frame = 0; frame < maxFrames; frame++)
        {
            var at = Position;
            Trail.Add(at);
            if (until?.Invoke(at) == true)
                break;
            driver.Step();
        }
        input.Queue(new PointerEvent(PointerId, PointerPhase.Up, centre + direction * Throw));
        driver.Step();
        driver.Step(6);
    }
}
