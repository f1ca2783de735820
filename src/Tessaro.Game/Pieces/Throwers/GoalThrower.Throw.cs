using System.Collections;

namespace Tessaro.Pieces.Throwers;

public abstract partial class GoalThrower
{
    public const float delayFalling = 0.1f;
    private const float FlightScaleFrom = 0.3f;
    private const float FlightScaleTo = 1f;

    /// <summary>Throws up to three items at random target cells; the flights run on after this call.</summary>
    public IEnumerator IE_DelaySpawnAnim()
    {
        for (var i = 0; i < spawnItemCount && counters.prepareGenerateCount > 0; i++)
        {
            var targets = FindTargets();
            if (targets.Count == 0)
                break;
            counters.prepareGenerateCount--;
            var target = targets[EngineRandom.Range(0, targets.Count)];
            target.RecalculateChipInSequence();
            target.gravityLock = true;
            BaseContentGenerator.stack.Add(target);
            AddRoutine(SpawnItem(target));
        }
        yield break;
    }

    public List<Slot> FindTargets() => Slot.allActive.Values.Where(IsTarget).ToList();

    /// <summary>A cell that can take a thrown item: empty, a plain chip, or something already going.</summary>
    public virtual bool IsTarget(Slot slot) => BaseContentGenerator.IsChipOrEmptySlot(slot, true, true, true);

    /// <summary>One flight: wait for the throw, fly, land the item if its cell still suits, then free the cell.</summary>
    public IEnumerator SpawnItem(Slot target)
    {
        // Several flights of one block run at once, each with its own wait.
        var wait = new ReusableWait();
        wait.Reset(WaitSpawnAnim);
        while (wait.IsWaiting)
            yield return null;
        var arrived = false;
        void Arrive()
        {
            if (arrived)
                return;
            arrived = true;
            Land(target);
        }
        // Without a flight the item lands at once: a cell left locked would keep the board from resting.
        if (!Fly(target, Arrive))
            Arrive();
        while (!arrived)
            yield return null;
        wait.Reset(delayFalling);
        while (wait.IsWaiting)
            yield return null;
        target.gravityLock = false;
    }

    private bool Fly(Slot target, Action arrive) =>
        PieceFlights.Launch(
            collectionEffect,
            ThrowFrom.Position,
            PieceFlights.SpriteOf(this, ThrownSprite),
            (FlightScaleFrom, FlightScaleTo),
            Engine.Tweens.Ease.InOutQuad,
            effect => effect.SetTarget(target),
            arrive
        );

    private void Land(Slot target)
    {
        var index = BaseContentGenerator.stack.LastIndexOf(target);
        if (index >= 0)
            BaseContentGenerator.stack.RemoveAt(index);
        if (ThrownTemplate is not { } template || !IsTarget(target))
        {
            // The cell filled with something unsuitable on the way: the item is owed to a later throw.
            counters.prepareGenerateCount++;
            return;
        }
        var item = FieldAssistant.Add(
            template,
            target,
            ThrownColor,
            false,
            null,
            Side.Top,
            CrossDirection.Random,
            false
        );
        if (item is not null)
            OnLanded(item);
        counters.realGenerateCount--;
        CheckCloseAllOthers();
    }

    /// <summary>Once the whole need has landed, every block of this kind closes.</summary>
    public void CheckCloseAllOthers()
    {
        if (counters.realGenerateCount != 0)
            return;
        foreach (var block in ILiveContent.GetAll(itemID).OfType<GoalThrower>().ToList())
            block.Close();
    }
}
