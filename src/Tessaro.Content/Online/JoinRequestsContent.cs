/*
 * Builds a hidden panel with a scrolling list of join requests, a message for an empty list and a
 * loading spinner. The row is made first because both the scroll list and the manager need it: the
 * list takes its object, the manager its cell. The caller gets the panel to show or hide and the
 * manager that runs the list.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>The panel of players asking to join, laid over the member list while it is open.</summary>
public static class JoinRequestsContent
{
    public static (SceneObject panel, PlayerJoinRequestItemManager list) Build(UiRect page, float top, float bottom)
    {
        var panel = Kit.Kit.Image(page.Owner, "JoinRequests", KitSprites.PanelInset, default, ImageType.Sliced);
        // The caller's insets decide what stays visible around the panel; MyTeamContent passes 230
        // and 170, the same as for its member list, so its head and buttons stay uncovered.
        panel.Rect.Stretch(new Padding(0, 0, top, bottom));
        var row = Kit.Kit.ListRow(panel.Owner, 150f);
        var cell = row.Owner.AddComponent(
            new PlayerJoinRequestItem
            {
                avatarIcon = SocialKit.Avatar(row.Icon),
                nameTxt = row.Title,
                timeTxt = row.Detail,
                hasAnimation = false,
            }
        );
        var list = Kit.Kit.ScrollList(panel.Owner, default, row.Owner, spacing: 10);
        list.Owner.Parent!.GetComponent<UiRect>()!.Stretch(new Padding(10, 10, 10, 10));
        var empty = Kit.Kit.Paragraph(panel.Owner, "Nobody is asking to join yet.", new Vector2(700, 200));
        // Message and spinner both start hidden, and the manager holds the objects to switch them.
        empty.Owner.SetActive(false);
        var spinner = Kit.Kit.Image(panel.Owner, "Loading", "ui/spinner", new Vector2(140, 140));
        spinner.HitTarget = false;
        spinner.Owner.SetActive(false);
        var manager = list.Owner.AddComponent(
            new PlayerJoinRequestItemManager
            {
                scroller = list,
                itemTemplate = cell,
                emptyRequestInfo = empty.Owner,
                loadingIcon = spinner.Owner,
            }
        );
        panel.Owner.SetActive(false);
        return (panel.Owner, manager);
    }
}
