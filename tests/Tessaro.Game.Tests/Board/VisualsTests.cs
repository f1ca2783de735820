/*
 * Checks the visual side of the board: nested area renderers, effect timing, random reactions,
 * sorting states and tints. Most tests attach a single component to a bare scene object, call it
 * directly and read what it left on itself or its renderer. The test of random draws instead
 * compares two whole runs of the board, one with visual activity and one without.
 */
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Game.Tests.Board;

public class VisualsTests
{
    [Fact]
    public void NestedAreasFollowTheLayersAndEmptyWhenTheLastContentGoes()
    {
        using var board = new BoardFixture("###");
        ILiveContent.InitAll();
        var group = new SceneObject("Group").AddComponent<GroupContentRenderer>();
        var first = new SceneObject("First").AddComponent<SlotRenderer>();
        var second = new SceneObject("Second").AddComponent<SlotRenderer>();
        // The position in this list is the depth: the first renderer covers cells with at least
        // one layer, the second those with at least two. Layers 2, 1, 2 therefore give three cells
        // and then only x = 0 and x = 2.
        group.renderers[ItemID.WoodBox] = [first, second];
        var blocks = new[] { 2, 1, 2 }.Select((layers, x) => TestPieces.Block(board[x, 0], layers)).ToList();
        GroupContentRenderer.Rebuild(ItemID.WoodBox);
        Assert.Equal(3, first.slots.Count);
        Assert.Equal([int2.Get(0, 0), int2.Get(2, 0)], second.slots);
        // Hiding the blocks does not itself touch the renderers here; the Rebuild after it has to
        // clear the old cells although no content of this kind is left to draw.
        foreach (var block in blocks)
            block.Hide(null);
        GroupContentRenderer.Rebuild(ItemID.WoodBox);
        Assert.Empty(first.slots);
        Assert.Empty(second.slots);
    }

    [Fact]
    public void EffectDelaysSortWithTheirEffectsAndAnUnknownNamePlaysNothing()
    {
        // Delays and sounds are parallel lists, so sorting one must move the other. The delay 0
        // belongs to "b", 0.2 to "c" and 0.5 to "a", which gives b, c, a.
        var alternative = new ContentAnimator.ContentEffect
        {
            delaySounds = [0.5f, 0f, 0.2f],
            sounds = ["a", "b", "c"],
        };
        alternative.SortByDelay();
        Assert.Equal([0f, 0.2f, 0.5f], alternative.delaySounds);
        Assert.Equal(["b", "c", "a"], alternative.sounds);
        using var board = new BoardFixture("#");
        var animator = new SceneObject("Anim").AddComponent<ContentAnimator>();
        animator.current_clip = "Idle_1";
        // The running clip must survive an unknown name, and the wait condition must be false at
        // once, or a caller waiting on it would never go on.
        animator.Play("Nothing", null, ItemColor.Red);
        Assert.Equal("Idle_1", animator.current_clip);
        Assert.False(animator.PlayAndWait("Nothing")());
    }

    [Fact]
    public void ReactionsAndLooksPickWithoutMovingTheDrawsThatDecideTheBoard()
    {
        // Both runs build the board with the same 7, so their draws agree unless React used up
        // numbers in between. One draw is taken from Utils and one from EngineRandom, because a
        // shift in either would change the board.
        int[] BoardDraws(bool react)
        {
            using var board = new BoardFixture(7, "#");
            if (react)
                React(board);
            return [Utils.RandomInt(0, 1 << 30), EngineRandom.Range(0, 1 << 30)];
        }
        Assert.Equal(BoardDraws(false), BoardDraws(true));
    }

    /// <summary>
    /// Goes through the visual code that chooses at random: effect alternatives, idle figures,
    /// sprites and decorations. It also checks that the choice really varies, since a pick that was
    /// always the same would prove nothing about the draws.
    /// </summary>
    private static void React(BoardFixture board)
    {
        static Clip Short(string name) =>
            new Clip(name, 0.1f).Floats("", ClipBindings.AngleKey, KeyInterpolation.Linear, (0f, 0f), (0.1f, 10f));
        string[] names = ["A", "B", "C"];
        var owner = new SceneObject("Piece");
        var player = owner.AddComponent(new ClipPlayer { Clips = [.. names.Select(Short)] });
        var animator = owner.AddComponent(
            new ContentAnimator
            {
                anim = player,
                clips =
                [
                    new()
                    {
                        name = "Hit_1",
                        ready = true,
                        contentEffects = [.. names.Select(n => new ContentAnimator.ContentEffect { clip = n })],
                    },
                ],
            }
        );
        var figure = owner.AddComponent(
            new RandomAnimator { anim = player, clips = [new() { name = "Idle", clips = [.. names.Select(Short)] }] }
        );
        var played = new HashSet<string?>();
        // Thirty rounds make it very unlikely that one of the three alternatives never comes up:
        // with even picks that happens about 16 times in a million.
        for (var i = 0; i < 30; i++)
        {
            animator.Play("Hit_1", null, ItemColor.Red);
            played.Add(animator.current_clip);
            animator.PlayAndWait("Hit_1");
            animator.CompleteAndPlay("Hit_1");
            figure.AnimName = "Idle";
            board.Step();
        }
        // A HashSet promises no order, so the names are sorted before they are compared with A, B,
        // C.
        Assert.Equal(names, played.Order());
        var look = new SceneObject("Look").AddComponent(new SetRandomSprite { sprites = [.. names] });
        look.Set();
        LinkedGroupRules.RollDecoration(look.Owner, names, 4);
    }

    [Fact]
    public void TheLaterEntryOfAStateWinsAndAMissingStateChangesNothing()
    {
        using var board = new BoardFixture("#");
        BoardSortingLayers.Ensure();
        var part = new SceneObject("Part").AddComponent<SetSortingLayer>();
        var renderer = part.Owner.AddComponent(new Engine.Graphics.SpriteRenderer());
        part.type = SetSortingLayer.SortingLayerType.Sprite;
        // Two entries for the same state are added on purpose: Refresh must apply the second,
        // layer 5 with order 2.
        part.sortingStates.Add(new(E_SortingState.Destroy, new(4, 1)));
        part.sortingStates.Add(new(E_SortingState.Destroy, new(5, 2)));
        part.Refresh(E_SortingState.Destroy);
        Assert.Equal((5, 2), (part.applied!.layerID, part.applied.order));
        Assert.Equal((nameof(SortingLayer.ChipsFront), 2), (renderer.SortingLayerName, renderer.SortingOrder));
        // OutMap has no entry in the list, yet it still changes the renderer's mask interaction.
        // Idle has none either and must leave the applied layer and order as they were.
        part.Refresh(E_SortingState.OutMap);
        Assert.Equal(Engine.Graphics.MaskInteraction.VisibleOutsideMask, renderer.MaskInteraction);
        part.Refresh(E_SortingState.Idle);
        Assert.Equal((5, 2), (part.applied!.layerID, part.applied.order));
        // Validation comes last because it adds entries for states that are missing, and the
        // checks above depend on their absence.
        part.OnValidate();
        Assert.Single(part.sortingStates, s => s.state == E_SortingState.Swap);
    }

    [Fact]
    public void ATintKeepsThePartsAlphaUnlessAskedAndReachesItsRenderer()
    {
        using var board = new BoardFixture("#");
        var part = new SceneObject("Part").AddComponent<SetSpriteColor>();
        var renderer = part.Owner.AddComponent(
            new Engine.Graphics.SpriteRenderer { Color = Engine.Graphics.Color.White with { A = 0.5f } }
        );
        // With false only the red, green and blue change and the renderer keeps its alpha of 0.5;
        // with true the alpha of the item colour is taken as well.
        part.SetColor(ItemColor.Red, false);
        Assert.Equal(RealColors.Get(ItemColor.Red) with { A = 0.5f }, renderer.Color);
        part.SetColor(ItemColor.Red, true);
        Assert.Equal(RealColors.Get(ItemColor.Red), renderer.Color);
    }
}
