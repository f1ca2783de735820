using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>
/// The lives teammates sent: a heart button with a count badge on the chat bar, opening a panel over the page
/// that lists each life with its sender.
/// </summary>
public static class FreeLivesContent
{
    static readonly Vector2 OpenerSize = new(250, 140);

    public static FreeLives Build(UiRect page, SceneObject bar)
    {
        var opener = Kit.Kit.Button(bar, "Gifts", Tone.Buy, OpenerSize, KitSprites.Life);
        opener.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), OpenerSize);
        var badge = Kit.Kit.Image(opener.Owner, "Badge", KitSprites.Badge, new Vector2(72, 72));
        badge.Rect.Place(new Vector2(1, 1), badge.Rect.SizeDelta, new Vector2(14, 14));
        badge.HitTarget = false;
        var count = Kit.Kit.Title(badge.Owner, "", default, 36f);
        count.Rect.Stretch(new Padding(4, 4, 4, 8));
        var notifier = opener.Owner.AddComponent(new LivesNotifier { notifyIcon = badge.Owner, livesNumTxt = count });
        var panel = Kit.Kit.Image(page.Owner, "ReceivedLives", KitSprites.Panel, default, ImageType.Sliced);
        panel.Rect.Stretch(new Padding(10, 10, 110, 10));
        var title = Kit.Kit.Title(panel.Owner, "", default, 46f);
        title.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(40, 130, 30, -120));
        var close = Kit.Kit.CloseButton(panel.Owner, 110f);
        close.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(110, 110), new Vector2(-16, -16));
        var area = Kit.Kit.Node(panel.Owner, "Senders").Stretch(new Padding(30, 30, 150, 30));
        var row = Row(area.Owner);
        var list = Kit.Kit.ScrollList(area.Owner, default, row.Owner, spacing: 10);
        list.Owner.Parent!.GetComponent<UiRect>()!.Stretch();
        var spinner = Kit.Kit.Image(list.Owner.Parent!, "Loading", "ui/spinner", new Vector2(140, 140));
        spinner.HitTarget = false;
        spinner.Owner.SetActive(false);
        var manager = list.Owner.AddComponent(
            new FreeLivesItemManager
            {
                scroller = list,
                itemTemplate = row,
                loadingIcon = spinner.Owner,
            }
        );
        panel.Owner.SetActive(false);
        var lives = panel.Owner.AddComponent(
            new FreeLives
            {
                receivedLivesNumTxt = title,
                freeLivesManager = manager,
                livesNotifier = notifier,
            }
        );
        opener.Clicked += lives.Open;
        close.Clicked += lives.Close;
        return lives;
    }

    /// <summary>One received life: the sender's picture and name, and the button that takes it.</summary>
    public static FreeLivesItem Row(SceneObject parent)
    {
        var row = Kit.Kit.ListRow(parent, 160f, "Take", Tone.Go);
        row.Title.Rect.Stretch(new Padding(164, 290, 12, 12));
        row.Title.Alignment = Alignment.Left;
        row.Title.Wrap = true;
        row.Detail.Owner.SetActive(false);
        return row.Owner.AddComponent(
            new FreeLivesItem
            {
                avatarIcon = SocialKit.Avatar(row.Icon),
                playerName = row.Title,
                getLifeButton = row.Action,
                hasAnimation = false,
            }
        );
    }
}
