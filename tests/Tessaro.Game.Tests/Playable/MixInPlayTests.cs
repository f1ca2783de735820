using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Home;
using Tessaro.Pieces.Specials;

namespace Tessaro.Game.Tests.Playable;

/// <summary>Two special chips swapped into each other in a real level make their mix from the catalogue.</summary>
[Collection(LevelSessions.Name)]
public sealed class MixInPlayTests : IDisposable
{
    private const int FrameLimit = 900;

    private readonly World world = LevelWorld.Create(3);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(ItemID.CrossGrayBomb, ItemID.CrossGrayBomb, ItemID.CrossExplosionMix)]
    [InlineData(ItemID.GrayBomb, ItemID.CrossGrayBomb, ItemID.CrossBigExplosionMix)]
    [InlineData(ItemID.GrayBomb, ItemID.GrayBomb, ItemID.BigExplosionMix)]
    public void SwappingTwoSpecialsSetsOffTheirMixAndSpendsOneMove(ItemID first, ItemID second, ItemID mix)
    {
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        // The first level's lesson allows only its own swap; these swaps are the test's own.
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        StepUntil(() => SessionInfo.current is not null);
        var rule = (MatchThreeSwapRule)SessionInfo.current!.rule!;
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);
        var (from, to) = (Slot.allActive[int2.Get(3, 3)]!, Slot.allActive[int2.Get(4, 3)]!);
        LevelWorld.PlaceSpecial(from, first);
        LevelWorld.PlaceSpecial(to, second);
        var moves = SessionInfo.current.design.movesCount;
        var mixes = 0;
        Project.onSwapSuccess.AddListener(() =>
            mixes += world.Scenes.FindAll<IChipMix>().Count(m => m.itemID == mix && m.Owner.ActiveInHierarchy)
        );

        rule.AddRoutine(rule.SwapByPlayerRoutine(from, to));
        StepUntil(() => !rule.swaping);
        StepUntil(() => rule.mode == PlayingMode.Wait && rule.hasNoFalling);

        Assert.Equal(1, mixes);
        Assert.Equal(moves - 1, SessionInfo.current.design.movesCount);
        Assert.DoesNotContain(ILiveContent.GetAllAlive(first), c => c.slot == from || c.slot == to);
        Assert.Equal(reports, ErrorReport.Count);
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < FrameLimit && !condition(); frame++)
            world.Step();
        Assert.True(condition(), "the level never came to rest");
    }
}
