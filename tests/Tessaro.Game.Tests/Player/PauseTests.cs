/*
 * Checks what pausing, resuming and quitting do to lives, the power box and pending rewards. Each
 * test opens a PlayerFixture, whose world and manual clock back the shared status singletons, then
 * prepares lives and box progress, with InALevel setting the scene and session where the phase
 * matters. Most tests call the pause handler on a UserAssistant component directly; one pauses the
 * whole world to see the handler and the disk write work together.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Rules;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Player;

public class PauseTests
{
    /// <summary>
    /// Unlimited time is cleared before the count is set, so a test starts from three lives that
    /// can really be spent.
    /// </summary>
    private static LifeObj ThreeLives()
    {
        var lives = PlayerStatus.Instance.Lives;
        lives.ClearInfiniteTime();
        lives.Number = 3;
        return lives;
    }

    public enum Played
    {
        Running,
        OnTheHome,
        Ended,
        NotPlaying,
    }

    /// <summary>A level session in the game scene, as it stands in the given phase.</summary>
    private static void InALevel(Played phase = Played.Running)
    {
        // Three conditions make a level in play: the game scene, isPlaying, and a rule that has
        // not ended. Running meets all three and each other phase breaks just one, so a failing
        // case points at the condition that was ignored.
        var loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        loader.curScene = phase == Played.OnTheHome ? SceneName.MenuScene : SceneName.GameScene;
        SessionInfo.current = new SessionInfo
        {
            isPlaying = phase != Played.NotPlaying,
            rule = new InertRule { IsEndGame = phase == Played.Ended },
        };
    }

    [Fact]
    public void APauseInALevelTakesALifeAndTheBoxAndAResumeGivesThemBack()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var lives = ThreeLives();
        // Taken before the pause because spending a life may touch the restore timer; the resume
        // has to bring back this end time as well as the count.
        var end = lives.RestoreEndTime;
        // The box must be announced first: until then a progress of 2 would be dropped and read
        // back as 0.
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 2;
        InALevel();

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
    public void WhatAPauseGrantsAndSavesIsOnDiskBeforeTheNextFrameEvenWithADrainUnderWay()
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var player = PlayerStatus.Instance;
        // A save in the frame before the pause leaves the drain waiting for the next frame, which a pause never gives.
        player.Coin = 100;
        // Assigning Coin starts a save by itself, so the drain is already under way when the pause
        // comes.
        Assert.True(DataPersistent.isSaving);
        coordinator.AddPenddingReward("WinLevel", new Tessaro.Ui.PrizeData(Tessaro.Ui.PrizeID.Coin, 50));

        // Pausing through the world reaches the coordinator and flushes the queue in one go. The
        // 100 coins held plus the pending 50 must be in the file as 150.
        game.World.SetPaused(true);

        Assert.Equal(0, DataPersistent.PendingCount);
        Assert.Contains("\"coinNum\":150", game.Folder.ReadText(PlayerStatus.FileName));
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
        InALevel();

        coordinator.OnApplicationPause(true);
        // The 60 seconds of unlimited time end within these 120, so the resume finds ordinary
        // lives. None was spent at the pause, and the count must stay 2 rather than rise to 3.
        game.Advance(120);
        coordinator.OnApplicationPause(false);

        Assert.False(lives.isInfinite);
        Assert.Equal(2, lives.Number);
    }

    [Theory]
    // A session left behind on the home, a level whose rule has ended, and one not yet in play take no penalty.
    [InlineData(Played.OnTheHome)]
    [InlineData(Played.Ended)]
    [InlineData(Played.NotPlaying)]
    public void APauseOutsideALevelInPlayTakesNothing(Played phase)
    {
        using var game = new PlayerFixture();
        var coordinator = new SceneObject("UserAssistant").AddComponent<UserAssistant>();
        var lives = ThreeLives();
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 2;
        InALevel(phase);

        coordinator.OnApplicationPause(true);

        Assert.Equal(3, lives.Number);
        Assert.Equal(2, PowerUpStatus.Instance.PowerBoxProgress);
    }

    [Fact]
    public void AQuitFromTheLevelDropsTheBoxForGood()
    {
        using var game = new PlayerFixture();
        ThreeLives();
        PowerUpStatus.Instance.powerBox.unlockShowed = true;
        PowerUpStatus.Instance.PowerBoxProgress = 2;

        // After this quit the resume has nothing to hand back: lives go from 3 to 2 and stay
        // there, and the box goes from 2 to 0.
        UserAssistant.OnPlayerQuitWhenPlaying(false);
        UserAssistant.OnPlayerResumeWhenPlaying();

        Assert.Equal(2, PlayerStatus.Instance.Lives.Number);
        Assert.Equal(0, PowerUpStatus.Instance.PowerBoxProgress);
    }
}
