namespace Tessaro.Testers;

/// <summary>A developer's shortcut in a test scene: jump the player to a chosen level, or wipe the player's data.</summary>
public sealed class GameTest : Singleton<GameTest>
{
    /// <summary>The level to jump to; it follows the player's level after every profile change.</summary>
    public int testLevel;

    protected override void OnStart()
    {
        var player = PlayerStatus.Instance;
        player.OnVariableChange.RemoveListener(FollowPlayerLevel);
        player.OnVariableChange.AddListener(FollowPlayerLevel);
        FollowPlayerLevel();
    }

    public override void UnregisterInstance()
    {
        base.UnregisterInstance();
        PlayerStatus.Instance.OnVariableChange.RemoveListener(FollowPlayerLevel);
    }

    public void TestLevel()
    {
        ServerDataSave.ServerLevel = testLevel;
        PlayerStatus.Instance.Level = testLevel;
    }

    public void ClearData() => TesterOptions.ClearData();

    private void FollowPlayerLevel() => testLevel = PlayerStatus.Instance.level;
}
