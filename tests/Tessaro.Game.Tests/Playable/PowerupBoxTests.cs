using Tessaro.Engine;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Playable;

/// <summary>The power-up box of a real level scene throws its boosters onto the slots kept for them.</summary>
[Collection(LevelSessions.Other)]
public sealed class PowerupBoxTests() : LevelWorldTest(7)
{
    private const int FrameLimit = 900;

    [Fact]
    public void TheTopBoxThrowsFourBoostersOneByOneAndThenGoes()
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(4), 1);
        SceneLoader.LoadLevel(4);
        StepUntil(() => SessionInfo.current?.rule is { } r && r.mode == PlayingMode.Wait && r.hasNoFalling);
        ItemID[] box = [ItemID.CrossGrayBomb, ItemID.Flyer, ItemID.GrayBomb, ItemID.DiscoBall];

        Assert.True(BoosterAssistant.Instance!.RunStartBooster([], [.. box], 3));
        var show = PowerupBoxCtrl.Instance!;
        var kept = show.slots;
        Assert.Equal(box.Length, kept.Count);
        Assert.DoesNotContain(kept, s => s.chip is IBomb);

        // The icons leave the box a third of a second apart, and each turns into its special where it lands.
        StepUntil(() => kept[0].chip is IBomb);
        Assert.IsNotType<IBomb>(kept[^1].chip, exactMatch: false);
        StepUntil(() => kept.All(s => s.chip is IBomb));
        Assert.Equal(box, kept.Select(s => s.chip!.itemID));
        StepUntil(() => !show.skeletonAnimation.Owner.ActiveSelf && show.dimedImage?.Owner.ActiveSelf == false);
        Assert.Equal(reports, ErrorReport.Count);
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the show never got there");
    }
}
