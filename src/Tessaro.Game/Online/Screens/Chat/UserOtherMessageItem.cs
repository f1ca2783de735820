using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// A chat list cell: the player's own lines on one side, everyone else's on the other. It also measures how tall a
/// row must be for its text, once per datum.
/// </summary>
public sealed class UserOtherMessageItem : QvItemBase
{
    public MessageItem? userItem;
    public MessageItem? otherItem;

    /// <summary>The message text's width, and the room around it, of a line.</summary>
    public float textWidth = 600f;
    public float textChrome = 130f;
    public float minTextHeight = 190f;

    /// <summary>The fixed height of an ask for lives and of a request to join.</summary>
    public float boxHeight = 250f;

    public Event<UserOtherMessageItem> onRemoveMessage = new();

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not MessageItemData datum)
            return;
        userItem?.Owner.SetActive(false);
        otherItem?.Owner.SetActive(false);
        var view = datum.source == MessageSource.FromOther ? otherItem : userItem;
        view?.Owner.SetActive(true);
        view?.SetData(datum);
        foreach (var item in new[] { userItem, otherItem })
        {
            if (item is null)
                continue;
            item.onRemove.AddListenerOnce(OnRemoveMessage);
        }
        if (datum.cellSize == 0)
            datum.cellSize = MeasureHeight(datum);
    }

    public void OnRemoveMessage(MessageItem item)
    {
        SafeInvokeUtil.SafeInvoke(onRemoveMessage, this);
        SafeInvokeUtil.SafeInvoke(onItemRemove, (QvItemBase)this);
    }

    /// <summary>The row's height: a fixed box for requests, the wrapped text and its frame for a line.</summary>
    public float MeasureHeight(MessageItemData datum)
    {
        if (datum.msgType != MsgType.Text)
            return boxHeight;
        var label = (otherItem ?? userItem)?.messageTxt;
        if (label is null)
            return minTextHeight;
        var spans = Markup.Parse(datum.message, label.Weight, label.FontSize, rich: false);
        var text = LineBreaker.Layout(spans, label.FontSize, textWidth, wrap: true, label.LineSpacing);
        return MathF.Max(minTextHeight, MathF.Ceiling(text.Height) + textChrome);
    }
}
