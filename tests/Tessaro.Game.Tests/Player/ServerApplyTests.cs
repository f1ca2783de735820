using Tessaro.Events;
using Tessaro.Game.Tests.Playable;
using Tessaro.Game.Tests.Popups.Level;
using Tessaro.Home;
using Tessaro.Ui;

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

    [Fact]
    public void AServerCopyAppliedAsTheHomeEndsItsSlideInLeavesOneOfEachPopup()
    {
        using var driver = HomeBoot.Start();
        ServerDataSave.ServerData = new ServerData();
        ServerDataSave.ServerLevel = 35;

        // The copy arrives in the frame in which the home's slide-in ends: the end of the slide-in asks the leaving
        // home for its start sequence, at the server's level, after the scene change has begun.
        var leaving = HomeManager.Instance!;
        UserAssistant.Instance!.ApplyServerData();
        leaving.CheckActionSequence();
        driver.Step(2);
        driver.WaitUntil(
            () => HomeManager.Instance is { IsShowing: true } && SceneLoader.Instance is { IsLoading: false },
            "the home shown again"
        );

        // The new home's start popups show one after the other, each from its one instance.
        var shown = new List<PopupID>();
        for (var look = 0; look < 20 && SequenceManager.Instance.IsPlayingSequence; look++)
        {
            driver.Step(30);
            if (PopupManager.Instance!.popupStacks.LastOrDefault() is { isShowed: true } top)
            {
                shown.Add(top.id);
                QvSceneManager.CloseTopPopup();
            }
        }
        Assert.Equal(35, PlayerStatus.Instance.level);
        Assert.Contains(PopupID.EndlessTreasurePopup, shown);
        Assert.Single(Engine.World.Current.Scenes.FindAll<EndlessTreasurePopup>(includeInactive: true));
        Assert.Single(Engine.World.Current.Scenes.FindAll<EnergyWarStartPopup>(includeInactive: true));
    }
}
