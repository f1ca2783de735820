/*
 * Handles the clicks on a chat row's help, approve and reject buttons, each as a request that
 * carries the recordId of the row's msgData. OnHelpOtherClick sends the help, OnHelped applies the
 * reply to the clan counters, the datum and the bar, and Retire removes a row whose lives are
 * full. The two join answers share Answer, which raises onRemove as soon as the server accepts.
 * SetData must have run first, because a click without msgData is ignored.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>Helping a teammate, and answering a request to join.</summary>
public sealed partial class MessageItem
{
    public const string AlreadyHelped = "You've already helped this user!";
    public const string HideClip = "helpbox_hide";
    const int ToastSize = 60;

    public void OnHelpOtherClick()
    {
        // The helping flag stays set from the click to the reply, so repeated clicks send one
        // request and count one help.
        if (helping || msgData is not { } datum)
            return;
        if (datum.helped)
        {
            Toast(AlreadyHelped);
            return;
        }
        helping = true;
        // The datum is captured here, so the reply updates the line that was clicked even if
        // SetData has since changed msgData.
        Connection.Request(this, new HelpLiveReq(datum.recordId), reply => OnHelped(datum, reply), "MsgItemHelpOther");
    }

    // The flag is cleared however the reply went, so a fault never leaves the button dead.
    void OnHelped(MessageItemData datum, ResponseBase reply)
    {
        try
        {
            if (reply.State != (int)ResponeState.SUCCESS)
            {
                Toast(ChatTab.InternetProblem);
                return;
            }
            var clan = ClanStatus.Instance;
            clan.HelpCount++;
            clan.CurrentHelpCount--;
            // One life is added but never past the limit: MaxLives - 1 becomes MaxLives, which
            // then meets the test for Retire below.
            datum.lives = Math.Min(datum.lives + 1, MessageItemData.MaxLives);
            // Stored in the datum rather than the view, so SetData keeps the button off when the
            // line is bound again.
            datum.helped = true;
            SetHelpButtonInteractable(false);
            progressCtrl?.SetProgressAnim(datum.lives, MessageItemData.MaxLives, null, null);
            if (datum.lives >= MessageItemData.MaxLives)
                StartRoutine(Retire());
        }
        catch (Exception e)
        {
            ErrorReport.Raise("MessageItem MsgItemHelpOther", e);
        }
        finally
        {
            helping = false;
        }
    }

    IEnumerator<object?> Retire()
    {
        // Without an animator or a clip of this name the wait is skipped and the row is removed
        // directly.
        if (animator?.Clips.FirstOrDefault(c => c.Name == HideClip) is { } clip)
        {
            animator.Play(clip.Name);
            yield return Wait.ForSeconds(clip.Length);
        }
        SafeInvokeUtil.SafeInvoke(onRemove, this);
    }

    public void OnConfirmJoinRequest() => Answer(1, "MsgItemJoin", "MessageItem MsgItemJoin");

    public void OnCancelJoinRequest() => Answer(0, "MsgItemCancelJoin", "MassageItem OnCancelJoinRequest");

    /// <summary>
    /// Approve is 1 to accept and 0 to reject; label goes with the request, tag with an error
    /// report.
    /// </summary>
    void Answer(int approve, string label, string tag)
    {
        if (msgData is not { } datum)
            return;
        Connection.Request(
            this,
            new ApproveRejectJoinReq(datum.recordId, approve),
            reply =>
            {
                try
                {
                    if (reply.State != (int)ResponeState.SUCCESS)
                    {
                        Toast(ChatTab.InternetProblem);
                        return;
                    }
                    SafeInvokeUtil.SafeInvoke(onRemove, this);
                }
                catch (Exception e)
                {
                    ErrorReport.Raise(tag, e);
                }
            },
            label
        );
    }

    static void Toast(string text) => Tessaro.Services.Toasts.Show(text, ToastSize);
}
