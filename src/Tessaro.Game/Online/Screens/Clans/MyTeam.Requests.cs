/*
 * Toggles the join request panel and fills its list from the server. OnRequestButtonClick, wired
 * up in OnCreate, shows the loading state and sends the fetch; OnRequestsRead converts the reply
 * into row data. joinRequestLoaded is true only once a successful read has reached the list.
 */
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

public sealed partial class MyTeam
{
    public const string RequestsLabel = "MyTeamJoin";
    public const int RequestPage = 20;

    public SceneObject? requestPopup;
    public PlayerJoinRequestItemManager? joinRequestItemManager;
    public bool joinRequestLoaded;

    /// <summary>
    /// Opens or closes the join requests. They are read each time the panel opens, so a pooled page never shows
    /// another clan's requests, or requests already answered.
    /// </summary>
    public void OnRequestButtonClick()
    {
        if (requestPopup is null)
            return;
        var open = !requestPopup.ActiveSelf;
        requestPopup.SetActive(open);
        if (!open)
            return;
        joinRequestLoaded = false;
        joinRequestItemManager?.ShowLoading(true);
        Connection.SendOrError(this, new FetchAskJoinClanReq(0, RequestPage), OnRequestsRead, RequestsLabel);
    }

    internal void OnRequestsRead(ResponseBase reply)
    {
        // The reply can arrive after the list has been destroyed, or there may be no list at all.
        if (!joinRequestItemManager.IsAlive())
            return;
        // Any other reply type or a non-zero s counts as failure: loading ends, the rows stay as
        // they were and joinRequestLoaded stays false.
        if (reply is not FetchAskJoinClanRes { s: 0 } read)
        {
            joinRequestItemManager.loadingIcon?.SetActive(false);
            return;
        }
        // A reply without data becomes an empty array, which makes the list show its empty note.
        var rows = (read.d?.arr ?? [])
            .Select(static r =>
                (QvItemDataBase?)
                    new PlayerJoinRequestItemData
                    {
                        avatarId = r.a,
                        name = r.n,
                        time = r.ti,
                        recordId = r.rId,
                    }
            )
            .ToArray();
        joinRequestItemManager.SetData(rows);
        joinRequestLoaded = true;
    }
}
