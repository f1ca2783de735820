using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The view of one chat row: a line with its writer's name and age, an ask for lives with its bar and help button,
/// or a request to join with approve and reject. Everything players wrote is shown literally.
/// </summary>
public sealed partial class MessageItem : Component
{
    public const string TimeSeparator = ", ";

    public AvatarIcon? avatarIcon;
    public Label[] playerNameTxts = [];
    public Label? timeTxt;
    public Label? messageTxt;
    public ProgressControl? progressCtrl;
    public SceneObject? playerInfoObj;
    public SceneObject? textBox;
    public SceneObject? helpBox;
    public SceneObject? joinClanBox;
    public Button? helpBtn;
    public Button? btnAvatar;
    public Button? approveBtn;
    public Button? rejectBtn;
    public ClipPlayer? animator;
    public MessageItemData? msgData;
    public bool helping;

    /// <summary>Raised with this view when its row is done (a request fully helped or answered).</summary>
    public Event<MessageItem> onRemove = new();

    protected override void OnCreate()
    {
        Bind(helpBtn, OnHelpOtherClick);
        Bind(approveBtn, OnConfirmJoinRequest);
        Bind(rejectBtn, OnCancelJoinRequest);
    }

    public void SetData(MessageItemData datum)
    {
        try
        {
            msgData = datum;
            textBox?.SetActive(datum.msgType == MsgType.Text);
            helpBox?.SetActive(datum.msgType == MsgType.Help);
            joinClanBox?.SetActive(datum.msgType == MsgType.JoinClan);
            playerInfoObj?.SetActive(datum.msgType == MsgType.Text);
            avatarIcon?.SetAvatar(datum.avatarId);
            foreach (var name in playerNameTxts)
                LiteralText.Set(name, PlayerRankItemData.ValidUnknowName(datum.playerName));
            RefreshElapsedTime();
            if (messageTxt is not null)
                LiteralText.Set(messageTxt, datum.message);
            progressCtrl?.SetProgress(datum.lives, MessageItemData.MaxLives);
            SetHelpButtonInteractable(!datum.helped);
            Bind(btnAvatar, OnViewProfile);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("MessageItem SetData", e);
        }
    }

    public void RefreshElapsedTime()
    {
        if (timeTxt is null || msgData is null)
            return;
        try
        {
            timeTxt.Text = TimeSeparator + ParseElapseTime(msgData.time);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("MessageItem RefreshElapsedTime", e);
        }
    }

    /// <summary>Rows are laid out by the list's measured heights; this lays the interface out now.</summary>
    public void RefreshLayout() => LayoutUtils.RefreshLayout(Owner, true);

    /// <summary>A greyed button and grey captions once the player can no longer help.</summary>
    public void SetHelpButtonInteractable(bool value)
    {
        if (helpBtn is null)
            return;
        helpBtn.Interactable = value;
        foreach (var caption in helpBtn.Owner.GetComponentsInChildren<Label>(true))
            caption.OutlineColor = value ? GreenSoft : Gray;
    }

    public void OnViewProfile()
    {
        if (msgData is not null)
            PlayerInfoPopup.Instance?.Show(msgData.playerId);
    }

    /// <summary>Now on the host's wall clock, in milliseconds since 1970: chat times are counted that way.</summary>
    public static long GetCurrentTimeMilliseconds() =>
        new DateTimeOffset(Engine.World.Current.Clock.UtcNow).ToUnixTimeMilliseconds();

    /// <summary>How long ago a line was written: "1m ago", "2d ago" and so on.</summary>
    public static string ParseElapseTime(long time) =>
        DateTimeUtils.FormatElapsedTime(TimeSpan.FromMilliseconds(Math.Max(0, GetCurrentTimeMilliseconds() - time)));

    static readonly Color GreenSoft = Color.FromHex("#36a012");
    static readonly Color Gray = Color.FromHex("#6b6b6b");

    static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.Clicked -= action;
        button.Clicked += action;
    }
}
