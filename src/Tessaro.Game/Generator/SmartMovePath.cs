namespace Tessaro.Generator;

/// <summary>A planned path of a chip in the smart generator's play-out.</summary>
public sealed partial class SmartMovePath
{
    // TODO(feature): the smart generator's move schedule
    public int matchStep = -1;
}

/// <summary>The smart generator's move schedule for one slot.</summary>
public sealed partial class SmartMoveSchedule
{
    // TODO(feature): the smart generator's move schedule
}
