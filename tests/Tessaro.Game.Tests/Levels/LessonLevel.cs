using System.Numerics;
using Tessaro.Home;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Levels;

/// <summary>A shipped level opened in a booted game by a player who has reached it, its lesson still to come.</summary>
internal static class LessonLevel
{
    public const int LongWait = 1800;

    /// <summary>Opens the level; call with the driver's world entered.</summary>
    public static void Open(int level)
    {
        PlayerStatus.Instance.Level = level;
        SceneLoader.LoadLevel(level);
    }

    /// <summary>Where a cell of the board is on the screen, for the driver's taps and drags.</summary>
    public static Vector2 ScreenOf(int2 cell)
    {
        var camera = ControlAssistant.Instance!.controlCamera!;
        var screen = camera.WorldToScreenPoint(Slot.allActive[cell]!.Owner.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
