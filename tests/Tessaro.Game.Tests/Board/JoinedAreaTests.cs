using Tessaro.Content.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Pieces.Levels;

namespace Tessaro.Game.Tests.Board;

/// <summary>The scene's joined areas follow the jelly on the board: its patch is rimmed as one, and grows with it.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class JoinedAreaTests
{
    [Fact]
    public void TheJellyRimCoversEveryJellyCellAndGrowsAsItSpreads()
    {
        using var player = PieceLevelPlayer.Entered();
        new SceneObject("Areas").AddComponent(
            new GroupContentRenderer { itemIDRenderers = GroupAreaTemplates.Table() }
        );
        player.Start("jelly");
        var jelly = Slot.allActive.Values.Where(s => s.GetModifier(ItemID.Jelly) is not null).ToList();
        var rim = GroupContentRenderer.Instance!.renderers[ItemID.Jelly].Single();
        Assert.Equal(jelly.Select(s => s.position).ToHashSet(), rim.slots.ToHashSet());
        Assert.Equal(jelly.Count, rim.slots.Count);

        // Jelly that spreads to a bare neighbour joins the patch's rim.
        var bare = jelly.SelectMany(s => s.nearStraightSlot).First(s => s.GetModifier(ItemID.Jelly) is null);
        bare.CheckSpreadModifier(
            HitContext.Spawn(HitReason.BombExplosion, ItemID.GrayBomb, ItemColor.Unknown, ItemID.Jelly, false)
        );
        player.Step(1);
        Assert.Contains(bare.position, rim.slots);
        Assert.Equal(jelly.Count + 1, rim.slots.Count);

        // The next level on the same scene rims its jelly again, though the last level's pieces went to their pools.
        SessionAssistant.Instance!.Quit();
        player.Step(30);
        player.Start("jelly");
        var again = GroupContentRenderer.Instance!.renderers[ItemID.Jelly].Single();
        Assert.True(again.Owner.ActiveInHierarchy);
        Assert.Equal(jelly.Count, again.slots.Count);
    }
}
