namespace Tessaro.Pieces.Specials;

public partial class NodeBomb
{
    /// <summary>Released while still shooting during play: the shot finishes at once instead of being lost.</summary>
    public override void OnDespawn()
    {
        base.OnDespawn();
        StopAllRoutines();
        if (!isMixing || SessionInfo.current is not { isPlaying: true })
            return;
        energyRushEffect?.Hide();
        sendingRays = false;
        KillRays();
        DropGoneTargets();
        if (emittedBombs.Count == 0)
            HitTargets();
        else
            SetOffAllCopies();
        ReleaseLocks();
        stack.Remove(targetColor);
        isMixing = false;
    }

    private void DropGoneTargets()
    {
        for (var i = simpleChipRayTargets.Count - 1; i >= 0; i--)
        {
            var target = simpleChipRayTargets[i];
            if (target.destroying || target.killed || !target.Owner.ActiveInHierarchy)
                simpleChipRayTargets.RemoveAt(i);
            else
                target.targeted = false;
        }
    }

    /// <summary>Every copy goes off in the same row order, with no pauses; flyers take targets in plain order.</summary>
    private void SetOffAllCopies()
    {
        var context = CopiesContext();
        var flyers = bombReference?.itemID == ItemID.Flyer ? BoardFlyerTargets(false) : null;
        foreach (var cell in CellsTopFirst())
            SetOffCopyAt(cell, context, flyers);
    }

    private void ReleaseLocks()
    {
        foreach (var locked in gravityLockSlots)
            locked.gravityLock = false;
        gravityLockSlots.Clear();
    }
}
