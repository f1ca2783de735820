namespace Tessaro.Game.Tests.Rules;

/// <summary>A level rule that ignores touches and sees no moves: enough for tests of the rule's other parts.</summary>
public class InertRule : LevelRule
{
    public override void Control(
        bool isBegan,
        bool isPress,
        bool isReleased,
        bool IsOverUI,
        System.Numerics.Vector2 point
    ) { }

    public override bool IsThereAnyMoves() => false;

    public override bool IsThereAnySolutions() => false;
}
