/*
 * Checks a modifier made of several stacked parts, each with layers of its own. The modifier's
 * layer counts the parts left, while each part's layer counts its remaining hits. Stack builds and
 * places the modifier, and the tests then hit it directly or through a neighbouring match. Hits
 * work down from the last item in the list to the first.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

public class ModifierTests
{
    /// <summary>
    /// Each part is a child object of the stack with its own layer objects, so Stack(slot, 3, 2)
    /// needs six accepted hits. Parts are added before OnValidate and OnSetup run, since the
    /// modifier is set up from the filled list.
    /// </summary>
    private static BaseModifierMultiContent Stack(Slot slot, int parts, int layersEach)
    {
        var modifier = new BaseModifierMultiContent
        {
            itemID = ItemID.Chain,
            isModifier = true,
            isSlotContent = true,
        };
        var root = new SceneObject("Stack");
        root.AddComponent(modifier);
        for (var i = 0; i < parts; i++)
        {
            var part = new BaseContent { hitByNearMatch = true, hitByBomb = true };
            for (var k = 0; k < layersEach; k++)
                part.layerObjects.Add(new SceneObject($"Layer{k}"));
            new SceneObject($"Part{i}", root).AddComponent(part);
            modifier.items.Add(part);
        }
        modifier.OnValidate();
        ILiveContent.Add(modifier);
        modifier.Setup(slot);
        modifier.OnSetup(slot, true);
        return modifier;
    }

    private static HitContext Blast() =>
        HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);

    [Fact]
    public void EachAcceptedHitTakesOneLayerOfTheTopPartAndTheLastOneDestroysTheModifier()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        HitContext.Init();
        var modifier = Stack(board[0, 0], 3, 2);
        Assert.Equal(3, modifier.layer);
        // Five hits spend two layers of items[2], two of items[1] and one of items[0]. One part is
        // therefore left in curItems, and the sixth hit removes it and destroys the modifier.
        for (var hit = 1; hit <= 5; hit++)
        {
            modifier.Hit(Blast(), true);
            Assert.False(modifier.destroying);
        }
        Assert.Single(modifier.curItems);
        Assert.False(modifier.items[2].Owner.ActiveSelf);
        modifier.Hit(Blast(), false);
        Assert.Empty(modifier.curItems);
        Assert.True(modifier.destroying);
    }

    [Fact]
    public void OneMatchTouchingTheModifierTwiceTakesOneLayer()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        HitContext.Init();
        var modifier = Stack(board[1, 0], 1, 3);
        modifier.Hit(Blast(), false);
        // Both calls share one HitContext, which marks them as the same match although they come
        // from the left and the right. The blast takes the part from 3 layers to 2, and the match
        // takes it to 1, not 0.
        var match = HitContext.Spawn(HitReason.Matching, ItemID.None, ItemColor.Red, ItemID.None, false);
        modifier.OnHitSolution(board[0, 0].position, match);
        modifier.OnHitSolution(board[2, 0].position, match);
        Assert.Equal(1, modifier.items[0].layer);
    }

    [Fact]
    public void ANewLifeShowsEveryPartAgain()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        HitContext.Init();
        var modifier = Stack(board[0, 0], 2, 1);
        modifier.Hit(Blast(), false);
        Assert.False(modifier.items[1].Owner.ActiveSelf);
        // Calling OnSetup again on the used modifier is enough to restore it: the count returns to
        // 2 and the part hidden by the blast is active again.
        modifier.OnSetup(board[0, 0], true);
        Assert.Equal(2, modifier.layer);
        Assert.All(modifier.items, part => Assert.True(part.Owner.ActiveSelf));
    }
}
