using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Player;

/// <summary>A server copy applied in a running game.</summary>
[Collection(LevelSessions.Other)]
public sealed class ServerApplyTests
{
    [Fact]
    public void AnAppliedServerCopyRebuildsTheHomeAtTheServersLevel()
    {
        using var driver = HomeBoot.Start();
        var changes = new List<SceneName>();
        SceneLoader.Instance!.OnSceneStartChange.AddListener(changes.Add);
        ServerDataSave.ServerData = new ServerData { c = 777 };
        ServerDataSave.ServerLevel = 20;

        UserAssistant.Instance!.ApplyServerData();
        driver.Step(2);
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && SceneLoader.Instance is { IsLoading: false },
            "the home shown again"
        );

        Assert.Equal([SceneName.MenuScene], changes);
        Assert.Equal(20, PlayerStatus.Instance.level);
        Assert.Equal(777, PlayerStatus.Instance.Coin);
    }
}
