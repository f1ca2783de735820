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
    static readonly Vector2 RibbonSize = new(620, 140);
    const string RibbonText = "Gifts";
    const string Accent = "crimson";

    // From the panel's top: the ribbon, then the heart and the count on an inset, then the senders.
    const float HeaderTop = 140f;
    const float HeaderHeight = 170f;
    const float SendersTop = HeaderTop + HeaderHeight + 16f;
    const float HeartSize = 130f;

    // The panel reaches a little past the page's sides, over the chat bar's Gifts button and the count badge on its
    // corner, so that neither shows at the panel's foot.
    const float CoverBar = 22f;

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
        panel.Rect.Stretch(new Padding(-CoverBar, -CoverBar, 110, 0));
        Ribbon(panel.Owner);
        var title = Header(panel.Owner);
        var close = Kit.Kit.CloseButton(panel.Owner, 110f);
        close.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 1), new Vector2(110, 110), new Vector2(20, 20));
        var area = Kit.Kit.Node(panel.Owner, "Senders").Stretch(new Padding(30, 30, SendersTop, 30));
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

    // The panel's own title ribbon, inside its top edge so the page's tabs above stay clear.
    static void Ribbon(SceneObject panel)
    {
        var ribbon = Kit.Kit.Image(panel, "Ribbon", KitSprites.RibbonIn(Accent), RibbonSize, ImageType.Sliced);
        ribbon.Rect.Place(new Vector2(0.5f, 1f), RibbonSize, new Vector2(0, 6));
        ribbon.HitTarget = false;
        var text = Kit.Kit.Title(ribbon.Owner, RibbonText, default, 62f);
        text.Rect.Stretch(new Padding(100, 100, 24, 44));
    }

    // A big heart beside the sentence that counts the lives waiting.
    static Label Header(SceneObject panel)
    {
        var inset = Kit.Kit.Inset(panel, default);
        inset.Owner.Name = "Header";
        inset.HitTarget = false;
        inset.Rect.Span(new Vector2(0, 1), Vector2.One, new Padding(30, 30, HeaderTop, -(HeaderTop + HeaderHeight)));
        var heart = Kit.Kit.Image(inset.Owner, "Heart", KitSprites.Life, new Vector2(HeartSize, HeartSize));
        heart.PreserveAspect = true;
        heart.HitTarget = false;
        heart.Rect.Place(new Vector2(0, 0.5f), heart.Rect.SizeDelta, new Vector2(24, 0));
        var title = Kit.Kit.Paragraph(inset.Owner, "", default);
        title.Owner.Name = "Count";
        title.Rect.Stretch(new Padding(HeartSize + 48, 24, 12, 12));
        title.Alignment = Alignment.Left;
        return title;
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
