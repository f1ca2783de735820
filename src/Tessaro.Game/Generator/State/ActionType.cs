namespace Tessaro.Generator;

/// <summary>
/// A level file's combo switch: in creation levels the combo planner does not plant and only the strategy recorder
/// books what a tester made; run levels plant in play. Level files store it as its number.
/// </summary>
public enum ActionType
{
    Creation = 0,
    Run = 1,
}
