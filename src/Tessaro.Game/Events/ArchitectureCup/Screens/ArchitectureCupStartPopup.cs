/*
 * Invites the player to the cup or says that it has ended, choosing the texts from the status on
 * each showing. The button then starts a level or, after the end, plays the home animation.
 * Closing through Hide plays that animation too.
 */
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>The cup's invitation, or, after the end, the note that it has ended.</summary>
public sealed class ArchitectureCupStartPopup : EventPopup<ArchitectureCupStartPopup>
{
    public const string EndedText = "Dedururu Vod has ended!";
    public const string InviteText = "Win a level to earn cups and compete with other players for amazing rewards!";
    public const string ContinueText = "Continue";
    public const string PlayText = "Play";
    const float HomeReturnDelay = 0.1f;

    public Label? txtDescription;
    public Label? txtBtn;
    public Button? btnPlay;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnPlay is not null)
            btnPlay.Clicked += OnPlayClick;
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        var ended = bound.IsFinished;
        if (txtDescription is not null)
            txtDescription.Text = ended ? EndedText : InviteText;
        if (txtBtn is not null)
            txtBtn.Text = ended ? Texts.Of("btn_continue", ContinueText) : Texts.Of("btn_play", PlayText);
    }

    public void OnPlayClick()
    {
        // Read anew at the tap; without a status the cup counts as running, so a level starts.
        var ended = status?.IsFinished ?? false;
        // The override of Hide would also play the home animation, even ahead of a level start.
        base.Hide();
        if (HomeManager.Instance is not { } home)
            return;
        if (ended)
            home.PlayHomeAnimation(null, true, HomeReturnDelay, null);
        else
            home.StartLevel();
    }

    public void HidePopup()
    {
        // Must be the base call: Hide leads back here and would recurse without end.
        base.Hide();
        HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }

    public override void Hide() => HidePopup();
}
