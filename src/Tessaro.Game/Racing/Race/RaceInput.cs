using Tessaro.Engine;
using Tessaro.Engine.Input;

namespace Tessaro.Racing;

/// <summary>What one player asks of the car this frame.</summary>
public readonly record struct DriveInput(bool Accelerate, bool Brake, bool Left, bool Right, bool Respawn);

/// <summary>
/// A player's driving input: the keyboard keys of the player's saved bindings, together with the on-screen driving
/// buttons for player 1. A binding that names no key of the keyboard (a pad axis, or nothing) is simply not held.
/// </summary>
public static class RaceInput
{
    public static DriveInput Read(int player)
    {
        var input = World.Current.GetSystem<InputState>();
        var pad = player == 1 ? DrivingPad.Instance : null;
        return new DriveInput(
            Held(input, player, RaceAction.Acceleration) || pad is { accelerate: true },
            Held(input, player, RaceAction.Break) || pad is { brake: true },
            Held(input, player, RaceAction.Left) || pad is { left: true },
            Held(input, player, RaceAction.Right) || pad is { right: true },
            Held(input, player, RaceAction.Respawn)
        );
    }

    private static bool Held(InputState? input, int player, RaceAction action)
    {
        if (input is null)
            return false;
        var name = GamePrefs.Store.GetString(RaceBindings.Key(player, RaceBindings.Desktop, action));
        return Enum.TryParse<Key>(name, out var key) && input.IsHeld(key);
    }
}
