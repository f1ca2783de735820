using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Rules;

/// <summary>The board effects of a match: chips streaking into a new special, and the treasure event's red count.</summary>
public static class SpecialCreationFx
{
    public const float TreasureIconScale = 0.7f;

    /// <summary>An arrow where a chip starts towards the new special and a trail that flies with it.</summary>
    public static void ChipMoves(int2 cell, Vector3 from, Slot target)
    {
        if (Content.Instance is not { } catalogue)
            return;
        if (catalogue.Emit<ChipSwapEffect>(ItemID.ChipMoveCreateBoosterFx) is { } arrow)
        {
            arrow.Owner.Position = from;
            arrow.Setup(SideTowards(cell, target.position));
        }
        if (catalogue.Emit<ParticleEffect>(ItemID.ChipMoveCreateBoosterTrail) is { } trail)
        {
            trail.Owner.Position = from;
            trail.Play(null);
            trail
                .Owner.TweenPosition(target.Owner.Position, MatchThreeSwapRule.moveToBoosterPosDuration)
                .SetEase(Ease.Linear);
        }
    }

    // Straight neighbours point at the special; a diagonal cell of a square points up or down at its row.
    public static Side SideTowards(int2 cell, int2 target)
    {
        var dx = Math.Sign(target.x - cell.x);
        var dy = Math.Sign(target.y - cell.y);
        if (dx != 0 && dy != 0)
            return dy > 0 ? Side.Top : Side.Bottom;
        return MyUtils.ToSide(int2.Get(dx, dy));
    }

    /// <summary>While the treasure event runs, a red match shows how many batteries it brought, at the given point.</summary>
    public static void TreasureCount(MatchThreeSwapRule.Solution solution, Vector3? at)
    {
        if (at is not { } point || solution.color != ItemColor.Red)
            return;
        if (SessionInfo.current is not { isPlaying: true } || !LiveEvents.Of(LiveEvent.BookHunt).IsJoined)
            return;
        if (Content.Instance?.Emit<CollectItemFx>(ItemID.CollectItemFx) is not { } popup)
            return;
        popup.Owner.Position = point;
        popup.SetItem(ItemID.Red_SimpleChip, solution.contentCount, TreasureIconScale, "+");
    }
}
