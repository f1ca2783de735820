using System.Numerics;

namespace Tessaro.Engine.Input;

/// <summary>What happened to a pointer.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,
    Cancel,
}

/// <summary>
/// One touch or mouse event, in screen pixels of the game's view: origin at the bottom left, y up, like the interface.
/// </summary>
public readonly record struct PointerEvent(int Id, PointerPhase Phase, Vector2 Position);

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Back,
    Enter,
    Space,
    F1,
    F2,
    F3,
    F12,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    H,
    W,
    A,
    S,
    D,
}
