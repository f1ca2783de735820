/*
 * Proves that opening the first level already builds the swap arrow, the line blast with its
 * rocket heads and the sprites of the special chips. The two pool tests run one move on a level
 * opened through OpenFirstLevel and compare the (free, in use) counts before and after it. The
 * sprite test waits for its library and asks whether the gathered keys are ready.
 */
using Tessaro.BoardView;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Playable;

/// <summary>The effects a level's first moves play are cloned while the level loads, and the moves take them.</summary>
[Collection(LevelSessions.Other)]
public sealed class ParkedEffectTests
{
    [Fact]
    public void TheSwapArrowIsBuiltBeforeTheFirstSwapAndTheSwapTakesIt()
    {
        using var world = LevelWorld.Create(7);
        using var scope = world.Enter();
        var rule = OpenFirstLevel(world);
        var template = Tessaro.Board.Content.Instance!.GetTemplate<ChipSwapEffect>(ItemID.ChipSwapEffect)!.Owner;

        Assert.True(ObjectPool.Exists(template));
        var pool = ObjectPool.For(template);
        // The pair reads (free, in use). One parked clone turning into (0, 1) after the swap shows
        // that the swap took it and built no second one.
        Assert.Equal((1, 0), (pool.FreeCount, pool.InUseCount));

        // A move's target may be null, and the subtraction below needs a value. The difference to
        // - from gives the side: (3, 3) to (4, 3) is a step of (1, 0).
        var move = MatchThreeSwapRule.curMoves.First(m => m.to is not null);
        rule.SwapByPlayer(Slot.allActive[move.from]!, MyUtils.ToSide((int2)move.to! - move.from));

        Assert.True(rule.swaping);
        Assert.Equal((0, 1), (pool.FreeCount, pool.InUseCount));
    }

    [Fact]
    public void ARocketsBlastAndHeadsAreBuiltBeforeTheFirstRocketFiresAndTheBlastTakesThem()
    {
        using var world = LevelWorld.Create(7);
        using var scope = world.Enter();
        var rule = OpenFirstLevel(world);
        var rocket = Tessaro.Board.Content.Instance!.GetTemplate<ISlotContent>(ItemID.CrossGrayBomb)!;
        var blast = (LineExplosionEffect)rocket.destroyingEffect!;
        var blasts = ObjectPool.For(blast.Owner);
        var heads = ObjectPool.For(blast.rocketHeadTemplate!.Owner);
        Assert.Equal((1, 0), (blasts.FreeCount, blasts.InUseCount));
        Assert.Equal((blast.HeadsOfOneLine, 0), (heads.FreeCount, heads.InUseCount));

        var cell = Slot.allActive.Values.First(s => s.chip is SimpleChip);
        LevelWorld.PlaceSpecial(cell, ItemID.CrossGrayBomb);
        rule.Match(cell);

        // No frame is stepped after Match, so the blast and its heads must have left their pools
        // within that call.
        Assert.Equal((0, 1), (blasts.FreeCount, blasts.InUseCount));
        Assert.Equal((0, blast.HeadsOfOneLine), (heads.FreeCount, heads.InUseCount));
        Assert.Empty(world.Errors.Recent);
    }

    [Fact]
    public void TheSpecialChipsAndTheHintsPicturesAreRasterisedAheadWhileTheLevelLoads()
    {
        using var world = LevelWorld.Create(7);
        using var scope = world.Enter();
        var art = Path.Combine(Tessaro.Local.LocalServices.DefaultAssetsRoot(), "art");
        var library = new Engine.Graphics.SpriteLibrary(new Engine.Graphics.ArtFolder(art));
        world.Services.Register(library);
        Tessaro.Content.Board.Effects.BoardSpriteTable.Install();
        var keys = SpriteManager.Instance.itemSprites.Where(e => !e.editor).Select(e => e.sprite!).ToList();
        keys.Add(Tessaro.Content.Board.SlotTemplates.HighlightSprite);

        OpenFirstLevel(world);
        library.WaitForPrepared();

        // With an empty sprite table the list would hold just the highlight and the next check
        // would prove little, so one known key must be present.
        Assert.Contains("board/specials/line_rocket_h", keys);
        Assert.All(keys, key => Assert.True(library.Get(key).IsReady, key));
        Assert.Empty(world.Errors.Recent);
    }

    private static MatchThreeSwapRule OpenFirstLevel(World world)
    {
        LevelWorld.OpenFirstLevel(world);
        return (MatchThreeSwapRule)SessionInfo.current!.rule!;
    }
}
