using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A callback with the request row to take away.</summary>
public sealed class RemoveRequestEvent : Event<ClanRequestItem>;

/// <summary>One join request the player sent: the clan's badge, its name and how long ago.</summary>
public sealed class ClanRequestItem : QvItemBase
{
    public SpriteChange? iconSprite;
    public Label? nameTxt;
    public Label? timeTxt;
    public RemoveRequestEvent onRemoveRequest = new();
    public ClanRequestItemData? requestData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not ClanRequestItemData request)
            return;
        requestData = request;
        iconSprite?.ChangeState(request.icon);
        if (nameTxt is not null)
            LiteralText.Set(nameTxt, request.name);
        if (timeTxt is not null)
            timeTxt.Text = DateTimeUtils.FormatElapsedTime(request.time);
    }

    public void OnRemoveRequest() { }
}

/// <summary>The player's sent join requests, with a note while there are none.</summary>
public sealed class ClanRequestItemManager : QvItemManagerBase
{
    public SceneObject? emptyRequestInfo;

    public override void SetData(QvItemDataBase?[]? records)
    {
        base.SetData(records);
        if (datas.Count == 0)
            emptyRequestInfo?.SetActive(true);
        foreach (var cell in LiveItems().OfType<ClanRequestItem>())
        {
            cell.onRemoveRequest.AddListenerOnce(OnRemoveRequestCallback);
        }
    }

    public void OnRemoveRequestCallback(ClanRequestItem item)
    {
        ClearItem(item);
        if (datas.Count == 0)
            emptyRequestInfo?.SetActive(true);
    }
}
