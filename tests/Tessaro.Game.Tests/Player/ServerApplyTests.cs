using Tessaro.Engine.Storage;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Game.Tests.Playable;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Player;

/// <summary>A server copy applied in a running game.</summary>
[Collection(LevelSessions.Name)]
public sealed class ServerApplyTests
{
    [Fact]
    public void AnAppliedServerCopyRebuildsTheHomeAtTheServersLevel()
    {
        var folder = BootFixture.FreshFolder();
        var data = new DataFolder(folder);
        data.EnsureWritable();
        data.WriteText(Preferences.FileName, $$"""{ "{{HomeScreen.SequenceTutKey}}": "1" }""");
        using var driver = BootFixture.Start(folder);
        WaitHome(driver);
        var changes = new List<SceneName>();
        SceneLoader.Instance!.OnSceneStartChange.AddListener(changes.Add);
        ServerDataSave.ServerData = new ServerData { c = 777 };
        ServerDataSave.ServerLevel = 20;

        UserAssistant.Instance!.ApplyServerData();
        driver.Step(2);
        WaitHome(driver);

        Assert.Equal([SceneName.MenuScene], changes);
        Assert.Equal(20, PlayerStatus.Instance.level);
        Assert.Equal(777, PlayerStatus.Instance.Coin);
    }

    private static void WaitHome(Tessaro.Engine.Testing.GameDriver driver) =>
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && SceneLoader.Instance is { IsLoading: false },
            "the home shown"
        );
}
