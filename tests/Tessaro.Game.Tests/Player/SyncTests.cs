using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Player;

public class SyncTests
{
    [Fact]
    public void AHigherServerLevelIsAppliedWithTheServersCoinsAndBoosters()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        PlayerStatus.Instance.SetLevel(4);
        var document = new ServerData();
        document.BoosterData.UpdateBoosterData(7, 6, 5, 0, 0, 0, 0);
        ServerDataSave.ServerData = document;
        ServerDataSave.ServerLevel = 12;

        coordinator.OnServerLoaded();

        Assert.Equal(12, PlayerStatus.Instance.level);
        Assert.Equal(7, BoosterStatus.Instance.Rocket.number);
        Assert.True(ServerDataSave.EnableServerData);
    }

    [Fact]
    public void AHigherLocalLevelIsPushed()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        PlayerStatus.Instance.SetLevel(12);
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = 4;
        BoosterStatus.Instance.Bomb.number = 9;

        coordinator.OnServerLoaded();

        Assert.Equal(9, ServerDataSave.ServerData.BoosterData.bN);
        Assert.Equal(12, PlayerStatus.Instance.level);
    }

    [Fact]
    public void EachTickRunsTheBoosterTimers()
    {
        using var game = new PlayerFixture();
        var ticks = new List<string>();
        BoosterStatus.Instance.AddUnlimitedTime(PrizeIDs.Disco, 90);
        BoosterStatus.Instance.Disco.onInfTimeTick.AddListener(ticks.Add);
        UserAssistant.OnSyncTick(AsynDateTime.GoogleNow);
        Assert.Single(ticks);
    }
}

file static class PrizeIDs
{
    public const Tessaro.Ui.PrizeID Disco = Tessaro.Ui.PrizeID.DiscoStartBooster;
}
