using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>One player asking to join the clan.</summary>
public sealed class PlayerJoinRequestItemData : QvItemDataBase
{
    public int avatarId;
    public string name = "";

    /// <summary>When the request was made, in seconds.</summary>
    public long time;
    public string recordId = "";
}

/// <summary>A join request's row: avatar, name and how long ago it was made. Requests are answered in the chat.</summary>
public sealed class PlayerJoinRequestItem : QvItemBase
{
    public AvatarIcon? avatarIcon;
    public Label? nameTxt;
    public Label? timeTxt;
    public PlayerJoinRequestItemData? requestData;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not PlayerJoinRequestItemData request)
            return;
        requestData = request;
        avatarIcon?.SetAvatar(request.avatarId);
        if (nameTxt is not null)
            LiteralText.Set(nameTxt, PlayerRankItemData.ValidUnknowName(request.name));
        if (timeTxt is not null)
            timeTxt.Text = DateTimeUtils.FormatElapsedTime(request.time);
    }

    public void OnApproveRequest() { }

    public void OnRejectRequest() { }
}

/// <summary>The list of join requests, with a note while there are none.</summary>
public sealed class PlayerJoinRequestItemManager : QvItemManagerBase
{
    public SceneObject? emptyRequestInfo;

    public override void SetData(QvItemDataBase?[]? records)
    {
        base.SetData(records);
        emptyRequestInfo?.SetActive(datas.Count == 0);
    }

    public override void ClearItem(QvItemBase item)
    {
        base.ClearItem(item);
        emptyRequestInfo?.SetActive(IsEmpty());
    }
}
