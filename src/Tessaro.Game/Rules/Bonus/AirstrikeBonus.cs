using System.Numerics;
using Tessaro.Engine.Routines;

namespace Tessaro.Rules;

/// <summary>An end bonus of strikes from above: each move left hits a cell and its eight neighbours.</summary>
public sealed class AirstrikeBonus : CompleteBonus
{
    private const float BetweenStrikes = 0.1f;
    private const float StrikeCheck = 0.3f;

    /// <summary>Where a strike comes in from, relative to the cell it aims at.</summary>
    public static readonly Vector3 StrikeOffset = new(2.8f, 8.4f, 0);

    /// <summary>The most strikes one run sends.</summary>
    public int bombsCount = 8;

    public StrikeEffect? rocketEffect;

    public override bool IsComplete() => session?.OutOfLimit() ?? true;

    public override IEnumerator<object?> Logic()
    {
        yield return WaitForLanding();
        var targets = Targets(Math.Min(MovesLeft(), bombsCount));
        var launched = new List<StrikeEffect>();
        foreach (var slot in targets)
        {
            if (Launch(slot) is { } strike)
                launched.Add(strike);
            yield return WaitCache.Get(BetweenStrikes);
        }
        while (launched.Exists(s => s.Owner.ActiveInHierarchy))
            yield return WaitCache.Get(StrikeCheck);
    }

    // A random pick of the active cells, struck from the top right corner of the board inwards.
    private static List<Slot> Targets(int count)
    {
        var slots = Slot.allActive.Values.ToList();
        while (slots.Count > count)
            slots.RemoveAt(Utils.RandomInt(0, slots.Count));
        return [.. slots.OrderByDescending(s => s.position.x + s.position.y)];
    }

    private StrikeEffect? Launch(Slot slot)
    {
        if (rocketEffect is null || Content.Instance is not { } catalogue)
        {
            Hit(slot);
            return null;
        }
        var strike = catalogue.Emit(rocketEffect);
        strike.Owner.Position = slot.Owner.Position + StrikeOffset;
        strike.SetTarget(slot);
        strike.Play(null);
        strike.onReach = () => Hit(slot);
        return strike;
    }

    /// <summary>One strike: a move spent, the cell and each of its neighbours hit by one blast.</summary>
    public void Hit(Slot slot)
    {
        session?.BurnMove(false);
        var context = HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        slot.Hit(context, false, false, 1);
        foreach (var side in MyUtils.allSides)
            slot[side]?.Hit(context, false, false, 1);
    }
}
