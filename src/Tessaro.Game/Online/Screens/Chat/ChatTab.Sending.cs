/*
 * Handles the text field and the two requests the player can make from the chat page. A typed line
 * goes through OnFinishInput to ChatFeed and comes back in OnLineSent; an ask for lives goes from
 * OnHelpMeClick through OnAskReply to Asked. The inputFocused flag is shared with OnUpdate, which
 * closes the field when focus is lost. isPressHelp covers the time an ask is under way, and
 * ClanStatus.HelpClicked the wait after it.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>Typing and sending a line, and asking the clan for lives.</summary>
public sealed partial class ChatTab
{
    public const string WaitToSend = "You have to wait for a second to send another message!";
    public const string NotSupported = "Currently not support!";
    public const string WaitToAsk = "You have to wait to ask for lives!";
    public const string TooManyLives = "You have more than 10 free lives.\nYou can't ask for more!";

    /// <summary>With more waiting lives than this the player may not ask for more.</summary>
    public const int MaxWaitingLives = 10;

    public void OnChatButtonClick()
    {
        if (inputField is null)
            return;
        // The button toggles the field, and the text is emptied both ways, so no draft survives.
        var show = !inputField.Owner.ActiveSelf;
        inputField.Owner.SetActive(show);
        inputField.Text = "";
        if (show)
        {
            inputField.Focus();
            // Set at once, so that OnUpdate can notice a loss of focus as early as its next run.
            inputFocused = true;
        }
    }

    public void OnInputDeselect(string text)
    {
        if (inputField is null)
            return;
        inputField.Text = "";
        inputField.Owner.SetActive(false);
    }

    void OnSubmitted(string text) => OnFinishInput();

    /// <summary>Sends the line as typed; it is shown once the server confirms it, in the tab it was sent from.</summary>
    public void OnFinishInput()
    {
        var text = inputField?.Text ?? "";
        // Only a line of no characters is held back; spaces alone are sent.
        if (text.Length == 0)
            return;
        ChatFeed.SendLine(this, (ChatDataType)selectingTabIndex, text, OnLineSent);
        // Cleared before the field is hidden, so OnUpdate does not take the closing for a lost
        // focus.
        inputFocused = false;
        if (inputField is not null)
        {
            inputField.Text = "";
            inputField.Owner.SetActive(false);
        }
    }

    void OnLineSent(ChatDataType tab, MessageItemData? row, ResponseBase reply)
    {
        // All three lists must still be alive, whichever tab the line was sent from.
        if (!globalMessageManager.IsAlive() || !countryMessageManager.IsAlive() || !friendMessageManager.IsAlive())
            return;
        Guard(
            "ChatTab ChatTapSend",
            () =>
            {
                // A null row means the line was not accepted; the reply's state then picks between
                // the wait text and the connection text.
                if (row is not null)
                {
                    row.seen = true;
                    GetMessageManager((int)tab)?.AddMessage(row);
                }
                else
                    Toast(reply.State == (int)ResponeState.RESTRICT_ACTION ? WaitToSend : InternetProblem);
            }
        );
    }

    public void OnHelpMeClick()
    {
        if (selectingTabIndex != (int)ChatDataType.Clan)
        {
            Toast(NotSupported);
            return;
        }
        // A second press while an ask is under way is ignored without a toast.
        if (isPressHelp)
            return;
        if (ClanStatus.Instance.HelpClicked)
        {
            Toast(WaitToAsk);
            return;
        }
        // Exactly 10 waiting lives still pass; 11 are refused.
        if (PlayerStatus.Instance.Lives.ReceivedNum > MaxWaitingLives)
        {
            Toast(TooManyLives);
            return;
        }
        isPressHelp = true;
        Connection.Request(this, new AskLiveReq(), OnAskReply, "ChatTabHelpMe");
    }

    // The flag is cleared however the reply went, so a fault never leaves the button dead.
    void OnAskReply(ResponseBase reply)
    {
        try
        {
            if (!friendMessageManager.IsAlive() || !helpBtn.IsAlive())
                return;
            Guard("ChatTab ChatTabHelpMe", () => Asked(reply));
        }
        finally
        {
            isPressHelp = false;
        }
    }

    void Asked(ResponseBase reply)
    {
        if (reply.State != (int)ResponeState.SUCCESS)
        {
            Toast(InternetProblem);
            return;
        }
        var player = PlayerStatus.Instance;
        // The player's own ask is built from local data and added at once, without reading the
        // history again.
        friendMessageManager!.AddMessage(
            new MessageItemData
            {
                msgType = MsgType.Help,
                source = MessageSource.FromUser,
                lives = 0,
                avatarId = player.frameAvatar,
                playerName = player.playerName,
                playerId = player.id,
                time = MessageItem.GetCurrentTimeMilliseconds(),
            }
        );
        // From here OnHelpMeClick answers with the wait text, and Show keeps the button grey when
        // the page reopens.
        ClanStatus.Instance.HelpClicked = true;
        helpBtn!.SetActive(false);
    }
}
