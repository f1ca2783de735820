using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>One life waiting to be taken, with who sent it.</summary>
public sealed class FreeLivesItemData : QvItemDataBase
{
    public string playerName = "";

    /// <summary>The sender's packed avatar code.</summary>
    public int avatarId;

    /// <summary>The waiting entry itself, so that the row takes its own life whatever was taken before it.</summary>
    public LifeSender? sender;

    public static FreeLivesItemData From(LifeSender entry) =>
        new()
        {
            playerName = entry.name,
            avatarId = entry.avatarId,
            sender = entry,
        };
}

/// <summary>A received life's row: the sender's avatar and "NAME sent you a life!", tapped to take it.</summary>
public sealed class FreeLivesItem : QvItemBase
{
    public const string LivesFull = "Your lives are full!";
    public const string SentSuffix = " sent you a life!";
    const int ToastSize = 60;

    public AvatarIcon? avatarIcon;
    public Label? playerName;
    public ContentSizeFitter? nameContentSize;
    public Button? getLifeButton;
    public FreeLivesItemData? liveData;
    public UiRect? rectLifeMessage;

    protected override void OnCreate()
    {
        rectLifeMessage = playerName?.Rect;
        if (getLifeButton is null)
            return;
        getLifeButton.Clicked -= OnGetLifeClick;
        getLifeButton.Clicked += OnGetLifeClick;
    }

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not FreeLivesItemData datum)
            return;
        liveData = datum;
        avatarIcon?.SetAvatar(datum.avatarId);
        if (playerName is not null)
            LiteralText.Set(playerName, datum.playerName + SentSuffix);
    }

    /// <summary>Caps the message's width: past it the fitter stops and a long name wraps inside the cap.</summary>
    public void ForceUpdateNameSize(float maxSize)
    {
        if (maxSize <= 0 || rectLifeMessage is null)
            return;
        if (nameContentSize is not null)
            nameContentSize.Horizontal = FitMode.PreferredSize;
        LayoutUtils.RefreshLayout(Owner, true);
        UiSystem.Of(World).LayoutNow();
        if (rectLifeMessage.Width < maxSize)
            return;
        if (nameContentSize is not null)
            nameContentSize.Horizontal = FitMode.Unconstrained;
        rectLifeMessage.SetSize(new System.Numerics.Vector2(maxSize, rectLifeMessage.SizeDelta.Y));
    }

    /// <summary>
    /// Takes this row's own life; the row goes only when that worked, with its hide clip, and gives its record up so
    /// that the rows below close up instead of leaving a hole.
    /// </summary>
    public void OnGetLifeClick()
    {
        var lives = PlayerStatus.Instance.Lives;
        if (lives.Number >= lives.maxLife)
        {
            Tessaro.Services.Toasts.Show(LivesFull, ToastSize);
            return;
        }
        var index = liveData?.sender is { } sender ? lives.LivesList.IndexOf(sender) : -1;
        if (index < 0)
            return;
        lives.AddLiveFromReceived(index, RemoveItem);
    }
}

/// <summary>The list of received lives; long messages are held to a width.</summary>
public sealed class FreeLivesItemManager : QvItemManagerBase
{
    /// <summary>The widest a message may grow; 0 or less sets no cap.</summary>
    public float maxLifeMessageSize;

    public override void SetData(QvItemDataBase?[]? records)
    {
        base.SetData(records);
        foreach (var cell in LiveItems().OfType<FreeLivesItem>())
            cell.ForceUpdateNameSize(maxLifeMessageSize);
    }
}
