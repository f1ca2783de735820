using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Player;

public class PauseTests
{
    private static LifeObj ThreeLives()
    {
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        lives.Number = 3;
        return lives;
    }

    [Fact]
    public void APauseInALevelTakesALifeAndTheBoxAndAResumeGivesThemBack()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var lives = ThreeLives();
        var end = lives.RestoreEndTime;
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 2;
        SessionInfo.current = new SessionInfo();

        coordinator.OnApplicationPause(true);
        Assert.Equal(2, lives.Number);
        Assert.Equal(0, PowerUpStatus.Instance.PowerBoxProgress);
        Assert.False(UserAssistant.IsApplicationPlaying);

        coordinator.OnApplicationPause(false);
        Assert.Equal(3, lives.Number);
        Assert.Equal(end, lives.RestoreEndTime);
        Assert.Equal(2, PowerUpStatus.Instance.PowerBoxProgress);
    }

    [Fact]
    public void UnlimitedLivesRunningOutDuringAPauseGiveNoLifeBack()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        lives.Number = 2;
        lives.InfEndTime = AsynDateTime.GoogleNow.AddSeconds(60);
        SessionInfo.current = new SessionInfo();

        coordinator.OnApplicationPause(true);
        game.Advance(120);
        coordinator.OnApplicationPause(false);

        Assert.False(lives.isInfinite);
        Assert.Equal(2, lives.Number);
    }

    [Fact]
    public void AQuitFromTheLevelDropsTheBoxForGood()
    {
        using var game = new PlayerFixture();
        ThreeLives();
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 2;

        UserAssistant.OnPlayerQuitWhenPlaying(false);
        UserAssistant.OnPlayerResumeWhenPlaying();

        Assert.Equal(2, PlayerStatus.Instance.Lives.Number);
        Assert.Equal(0, PowerUpStatus.Instance.PowerBoxProgress);
    }
}
