/*
 * Shows where the player stands with the battle and turns a tap on its button into a join.
 * ShowPopup binds the status and picks one of two views: ShowWaiting with a disabled button, or
 * ShowOpen with an enabled one. OnJoin then closes a finished battle or asks the status to join,
 * and the answer opens either the search for players or an error text. Each of these ways out goes
 * through Hide, which also brings the home screen back in.
 */
using Tessaro.Engine.Ui;
using Tessaro.GameCore;

namespace Tessaro.Events;

/// <summary>The battle's entry: the prize, where the day stands, and the one button that joins a battle.</summary>
public sealed class SurvivalBattleJoinPopup : EventPopup<SurvivalBattleJoinPopup>
{
    public const string FailedWaitText = "You failed the challenge.\r\nNext Survival Battle will start in:";
    public const string WaitText = "Next Survival Battle will start in:";
    public const string EndedText = "Survival Battle has ended!";
    /// <summary>
    /// The 7 is fixed text and is not read from the battle, so a change to the number of levels has
    /// to be repeated here.
    /// </summary>
    public const string StartedText = "Survival Battle has started!\r\nBeat 7 levels to complete the challenge!";
    public const string JoinFailed = "Error occurred!";
    public const string StartCaption = "Start";
    public const string ContinueCaption = "Continue";

    public Label? txtReward;
    public Label? txtDescription;
    public Button? btnJoin;
    public SurvivalBattleStatus? survivalBattleStatus;
    public bool isJoining;

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        // The cast throws for any other kind of event, so callers must pass the battle's own
        // status.
        survivalBattleStatus = (SurvivalBattleStatus)bound;
        if (txtReward is not null)
            txtReward.Text = NumberText.Grouped(SurvivalBattleStatus.CoinReward);
        if (survivalBattleStatus.IsWaitingRejoin)
            ShowWaiting(survivalBattleStatus);
        else
            ShowOpen(survivalBattleStatus);
        if (btnJoin is null)
            return;
        btnJoin.Clicked -= OnJoin;
        btnJoin.Clicked += OnJoin;
    }

    void ShowWaiting(SurvivalBattleStatus battle)
    {
        SetButton(false, null);
        // A lost last round takes precedence: its text is shown whether or not IsWaitRejoin is
        // set.
        if (!battle.winLastRound)
            SetText(FailedWaitText);
        else if (battle.IsWaitRejoin)
            SetText(WaitText);
    }

    void ShowOpen(SurvivalBattleStatus battle)
    {
        var ended = battle.IsFinished;
        SetButton(true, ended ? Texts.Of("btn_continue", ContinueCaption) : Texts.Of("btn_start", StartCaption));
        SetText(ended ? EndedText : StartedText);
    }

    /// <summary>
    /// A null caption leaves the label's words as they are, which the waiting view uses to change
    /// only the look. Without a label the button is still enabled or disabled, but the font
    /// material is skipped too.
    /// </summary>
    void SetButton(bool open, string? caption)
    {
        if (btnJoin is null)
            return;
        btnJoin.Interactable = open;
        EffectManager.Instance?.SetButtonActive(btnJoin, open);
        if (btnJoin.Owner.GetComponentInChildren<Label>(includeInactive: true) is not { } label)
            return;
        FontManager.Instance.GetMaterial(open ? FontID.GreenSoft : FontID.Gray)?.ApplyTo(label);
        if (caption is not null)
            label.Text = caption;
    }

    void SetText(string text)
    {
        if (txtDescription is not null)
            txtDescription.Text = text;
    }

    /// <summary>Joins once, however often the button is tapped while the join runs; a finished battle only closes.</summary>
    public void OnJoin()
    {
        if (survivalBattleStatus is not { } battle)
            return;
        if (battle.IsFinished)
        {
            Hide();
            return;
        }
        if (isJoining)
            return;
        // Set before the call, so the guard also holds if JoinEvent answers at once. Only the
        // callback clears it, so JoinEvent has to report failure as well as success.
        isJoining = true;
        // The callback uses the local battle, so binding the popup to another status meanwhile
        // does not change whose players are shown.
        battle.JoinEvent(joined =>
        {
            if (joined)
                SurvivalBattleFindPopup.Instance?.Show(battle.FakePlayerList);
            else
                TextPopup.Show(JoinFailed, TextPopup.DefaultSize);
            isJoining = false;
            Hide();
        });
    }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeInAnimation();
    }
}
