using Tessaro.Engine.Routines;

namespace Tessaro.Home;

/// <summary>
/// After a won level, one joined event's own popup opens at once, without waiting for a free screen, and the step
/// ends when it has finished hiding.
/// </summary>
public abstract class EventPopupSeqAction : SeqAction
{
    protected EventPopupSeqAction(int priority) => this.priority = priority;

    public override void Init() => seqType = SeqType.WaitToFinish;

    /// <summary>Makes and shows the popup with the step's data; none when its template is missing.</summary>
    protected abstract BasePopup? Open();

    /// <summary>Makes the popup of the identifier, dimmed and shown; none without a template.</summary>
    protected static T? Create<T>(PopupID id)
        where T : BasePopup => HomePopups.Has(id) ? PopupManager.CreateNewInstance<T>(id, dim: true) : null;

    public override IEnumerator<object?> DoAction()
    {
        if (Open() is { } popup)
            yield return Wait.Until(() => popup.DoneHidden);
        OnEventCompleted();
    }
}

/// <summary>A full piggy bank whose coins changed in the level opens to be broken.</summary>
public sealed class PiggyBankJoinSeqAction(int priority) : EventPopupSeqAction(priority)
{
    protected override BasePopup? Open()
    {
        var popup = Create<Events.PiggyBankPopup>(PopupID.PiggyBankPopup);
        popup?.Show(Events.PiggyBankStatus.Instance);
        return popup;
    }
}

/// <summary>
/// The Survival Battle the player is in shows the won round's survivors; after the seventh win the step lasts until
/// the prize screen that the island opens as it hides has closed too, so that nothing queued after it opens over the
/// prize.
/// </summary>
public sealed class SurvivalBattleJoinSeqAction(int priority) : EventPopupSeqAction(priority)
{
    bool battleHidden;

    protected override BasePopup? Open()
    {
        var popup = Create<Events.SurvivalBattlePopup>(PopupID.SurvivalBattlePopup);
        if (popup is null)
            return null;
        battleHidden = false;
        popup.OnSurvivalBattleHide.RemoveListener(OnBattleHidden);
        popup.OnSurvivalBattleHide.AddListener(OnBattleHidden);
        popup.ShowPopup(Events.SurvivalBattlePopup.State.Win);
        return popup;
    }

    public override IEnumerator<object?> DoAction()
    {
        if (Open() is { } popup)
            yield return Wait.Until(() => battleHidden || popup.DoneHidden && !ClaimShowing);
        OnEventCompleted();
    }

    static bool ClaimShowing => Events.SurvivalBattleClaimPopup.Instance is { isShowed: true };

    void OnBattleHidden()
    {
        battleHidden = true;
        Events.SurvivalBattlePopup.Instance?.OnSurvivalBattleHide.RemoveListener(OnBattleHidden);
    }
}

/// <summary>The Zodedir Adodoz the player is in counts the batteries the level brought.</summary>
public sealed class BookHuntJoinSeqAction(int priority, int bookNum) : EventPopupSeqAction(priority)
{
    public readonly int bookNum = bookNum;

    protected override BasePopup? Open()
    {
        var popup = Create<Events.BookHuntClaimPopup>(PopupID.BookHuntClaimPopup);
        popup?.Show(bookNum);
        return popup;
    }
}

/// <summary>The Car Race the player takes part in shows where the cars stand.</summary>
public sealed class CarRaceJoinSeqAction(int priority) : EventPopupSeqAction(priority)
{
    protected override BasePopup? Open()
    {
        var popup = Create<Events.BoatRacePopup>(PopupID.BoatRacePopup);
        popup?.ShowPopup();
        return popup;
    }
}

/// <summary>A claimable Lucky Spin opens its wheel.</summary>
public sealed class LuckySpinClaimSeqAction(int priority) : EventPopupSeqAction(priority)
{
    protected override BasePopup? Open()
    {
        var popup = Create<Events.LuckySpinPopup>(PopupID.LuckySpinPopup);
        popup?.ShowPopup(Events.LuckySpinStatus.Instance);
        return popup;
    }
}

/// <summary>A step kind that shows nothing: it ends at once without completing, so a parallel group holding it waits.</summary>
public sealed class EventJoinSeqAction : SeqAction
{
    public EventJoinSeqAction(int priority) => this.priority = priority;

    public override void Init() { }

    public override IEnumerator<object?> DoAction()
    {
        yield break;
    }
}
