/*
 * Invites the player to the lucky wheel, or tells them that the event has ended. ShowPopup picks
 * the texts from the event's state, and a click on the button closes the popup. If the event is
 * still open, the click also marks it joined, counts the join and opens LuckySpinPopup with the
 * same status.
 */
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>The invitation to the lucky wheel: joining starts the win streak; a finished event only closes.</summary>
public sealed class LuckySpinStartPopup : EventPopup<LuckySpinStartPopup>
{
    public const string EndedText = "Lucky Spin has ended!";
    public const string InviteText = "Beat consecutive levels on your first try to get chance to spin the wheel!";

    public Label? txtDescription;
    public Label? txtBtn;
    public Button? btnPlay;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnPlay is not null)
        {
            btnPlay.Clicked -= OnPlayClick;
            btnPlay.Clicked += OnPlayClick;
        }
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        var ended = IsEnded(bound);
        if (txtDescription is not null)
            txtDescription.Text = ended ? EndedText : InviteText;
        if (txtBtn is not null)
            txtBtn.Text = ended ? Texts.Of("btn_continue", "Continue") : Texts.Of("btn_play", "Play");
    }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeInAnimation();
    }

    public void OnPlayClick()
    {
        // Taken before Hide, so the join does not depend on what closing leaves in status.
        var bound = status;
        Hide();
        // Tested again at the click because the event may end while the invitation is open; the
        // click then only closes.
        if (bound is null || IsEnded(bound))
            return;
        bound.state = EventState.Joined;
        PRManager.Instance.PRModifyAdd(PRItemId.LuckySpinJoin, 1);
        LuckySpinPopup.Instance?.ShowPopup(bound);
    }

    static bool IsEnded(EventStatus bound) => bound.state >= EventState.Claimed || bound.IsRealFinished;
}
