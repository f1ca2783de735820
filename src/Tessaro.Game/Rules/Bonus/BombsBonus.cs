using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Rules;

/// <summary>The end bonus of every level: each move left flies from the moves counter as a bomb onto a plain chip.</summary>
public sealed class BombsBonus : CompleteBonus
{
    public const string MovesCounterTag = "MovesCounter";
    private const float BetweenBombs = 0.06f;
    private const float BeforeExplosions = 0.1f;

    public List<IChip> bombTypes = [];
    public Fx_BombBonus? fx_BombBonus;

    /// <summary>Bombs placed so far in this level.</summary>
    public int spawnedBombCount { get; private set; }

    private static Wait.Seconds wait1 => WaitCache.Get(BetweenBombs);

    private static Wait.Seconds wait2 => WaitCache.Get(BeforeExplosions);

    public override void OnSpawn()
    {
        base.OnSpawn();
        spawnedBombCount = 0;
    }

    public override bool IsComplete() => bombTypes.Count == 0 || (session?.OutOfLimit() ?? true);

    public override IEnumerator<object?> Logic()
    {
        yield return WaitForLanding();
        var counter = ObjectTag.GetFirst(MovesCounterTag);
        var moves = MovesLeft();
        if (moves < 1)
            yield break;
        var targets = Targets(moves);
        if (targets.Count == 0)
        {
            // Nothing left to turn into bombs: without this the rule would go back and forth between bonus and matching.
            SpendRemainingMoves();
            yield break;
        }
        var placed = new List<ISlotContent>();
        foreach (var target in targets.ToList())
        {
            session!.BurnMove(false);
            if (fx_BombBonus is not null && counter is not null)
                Fly(StartPoint(counter), target, targets, placed);
            else if (!Skipped())
                PlaceNow(target, targets, placed);
            else
                continue;
            yield return wait1;
        }
        while (targets.Count > 0 && !Skipped())
            yield return null;
        yield return wait2;
        yield return SetOff(placed);
    }

    /// <summary>
    /// Plain chips in unprotected slots, cut down to the moves left (never dropping the last one found), shuffled.
    /// A chip under a cover never goes off, so it never becomes a target.
    /// </summary>
    private static List<Slot> Targets(int moves)
    {
        var targets = Slot
            .allActive.Values.Where(s =>
                s.block is null && s.chip is IDefaultSlotContent && !s.isProtectModifier && !s.isBehindCurtain
            )
            .ToList();
        while (targets.Count > moves)
            targets.RemoveAt(Utils.RandomInt(0, targets.Count - 1));
        return targets.Unsort() ?? [];
    }

    /// <summary>The counter on the board plane: an interface counter is seen through the board camera.</summary>
    private static Vector3 StartPoint(SceneObject counter) =>
        counter.GetComponent<UiRect>() is { } rect && GameCamera.BoardPointOf(rect.ScreenRect.Center) is { } point
            ? point
            : counter.Position;

    private void Fly(Vector3 from, Slot target, List<Slot> targets, List<ISlotContent> placed)
    {
        var template = Utils.GetRandom(bombTypes)!;
        var effect = Content.Instance!.Emit(fx_BombBonus!);
        effect.Run(
            from,
            target.Owner.Position,
            () =>
            {
                if (!Skipped())
                    PlaceNow(target, targets, placed, template);
            }
        );
    }

    private void PlaceNow(Slot target, List<Slot> targets, List<ISlotContent> placed, IChip? template = null)
    {
        spawnedBombCount++;
        targets.Remove(target);
        template ??= Utils.GetRandom(bombTypes)!;
        var bomb = FieldAssistant.Add(
            template,
            target,
            ItemColor.Unknown,
            false,
            null,
            Side.Top,
            CrossDirection.Random,
            false
        );
        if (bomb is not null)
            placed.Add(bomb);
    }

    /// <summary>Sets the bombs off one at a time, each dropped from the list once it has gone off.</summary>
    private static IEnumerator<object?> SetOff(List<ISlotContent> placed)
    {
        while (placed.Count > 0)
        {
            placed.RemoveAll(b => b.destroying || !b.IsAlive());
            if (placed.Count == 0)
                yield break;
            var bomb = placed[Utils.RandomInt(0, placed.Count)];
            placed.Remove(bomb);
            BonusBombs.Explode(bomb);
            yield return wait1;
        }
    }
}
