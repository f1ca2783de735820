namespace Tessaro.Home;

/// <summary>Where a chest presentation stands.</summary>
public enum ChestState
{
    None = 0,
    Spawned = 1,
    Opened = 2,
}
