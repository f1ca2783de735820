namespace Tessaro.Events;

public sealed partial class EndlessTreasureCell
{
    /// <summary>
    /// The claim button: the next bundle is taken at once when free and after a successful purchase when sold; a
    /// later one asks for the earlier first, and nothing is taken once the window has closed.
    /// </summary>
    public void OnClaimClick()
    {
        if (!Status.HasJoined)
        {
            TextPopup.Show(FinishedMessage, TextPopup.DefaultSize);
            return;
        }
        if (prizeData is not { } cell)
            return;
        if (canClaim)
        {
            if (cell.prize.IsFree)
                OnClaim();
            else
                LiveOps.EventStore.Buy(cell.prize.r, bought => OnPurchased(bought, cell));
            return;
        }
        if (!claimed)
            TextPopup.Show(LockedMessage, TextPopup.DefaultSize);
    }

    // A bundle that was paid for is taken even when its cell has been rebound or hidden meanwhile.
    void OnPurchased(bool bought, EndlessTreasureCellData cell)
    {
        if (!bought || Status.claimedIndex + 1 != cell.index)
            return;
        if (prizeData == cell && canClaim)
            OnClaim();
        else
            Take(cell, animate: false);
    }

    /// <summary>Takes the bundle once: its items are granted and shown, and the ladder moves on after the animation.</summary>
    public void OnClaim()
    {
        if (!canClaim || prizeData is not { } cell)
            return;
        if (btnClaim is not null)
            btnClaim.Interactable = false;
        canClaim = false;
        claimFx?.Play();
        Take(cell, animate: true);
    }

    void Take(EndlessTreasureCellData cell, bool animate)
    {
        var prizes = cell.prize.Prizes();
        UserAssistant.ClaimPrizes(prizes, EndlessTreasureStatus.SourceOf(cell.index));
        if (animate)
            prizeSpawner?.SpawnClaimPrize(prizes, null);
        Status.claimedIndex += 1;
        if (animate)
            PlayClaimAnim(() => SafeInvokeUtil.SafeInvoke(Status.OnClaimEvent));
        else
            SafeInvokeUtil.SafeInvoke(Status.OnClaimEvent);
    }
}
