using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Content.Social;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

public static partial class LevelPopups
{
    const float FreeLivesHeight = 990f;
    const float ListHeight = 470f;

    // Room for the heart, the caption at its full size and the count's badge on the corner, clear of the caption.
    static readonly Vector2 GiftsSize = new(540, 130);

    /// <summary>The lives teammates sent: the count on a heart, the senders in a list, a note while there are none.</summary>
    public static Template<FreeLifePopup> FreeLives() =>
        Kit.Kit.Popup(
            PopupID.FreeLifePopup,
            FreeLivesHeight,
            frame =>
            {
                frame.Ribbon("Free Lives").Key("txt_free_lives");
                var row = LevelPopupParts.Row(frame, "Received", 220f);
                var heart = Kit.Kit.Image(row.Owner, "Heart", KitSprites.Life, new Vector2(200, 200));
                heart.PreserveAspect = true;
                var count = Kit.Kit.Title(heart.Owner, "0", new Vector2(160, 120), 80f);
                var area = Kit.Kit.Node(frame.Body.Owner, "Senders", new Vector2(860, ListHeight));
                frame.Add(area, ListHeight);
                var template = FreeLivesContent.Row(area.Owner);
                var list = Kit.Kit.ScrollList(area.Owner, default, template.Owner, spacing: 10);
                list.Owner.Parent!.GetComponent<UiRect>()!.Stretch();
                var none = Kit
                    .Kit.Paragraph(area.Owner, "No lives yet. Ask your team to send you some!", new Vector2(760, 200))
                    .Key("txt_no_free_lives");
                none.Alignment = Alignment.Center;
                var manager = list.Owner.AddComponent(
                    new FreeLivesItemManager { scroller = list, itemTemplate = template }
                );
                return new FreeLifePopup
                {
                    receivedNumTxt = count,
                    freeLivesManager = manager,
                    noLiveTxt = none.Owner,
                };
            }
        );

    /// <summary>The more-lives popup's line of lives teammates sent, with the button that opens or takes them.</summary>
    static (Label Count, Button Gifts) ReceivedRow(PopupFrame frame)
    {
        var row = LevelPopupParts.Row(frame, "Gifts", 140f);
        var gifts = Kit
            .Kit.Button(row.Owner, "Team lives", Tone.Blue, GiftsSize, KitSprites.Life)
            .Key("btn_team_lives");
        var badge = Kit.Kit.Image(gifts.Owner, "Badge", KitSprites.Badge, new Vector2(72, 72));
        badge.Rect.Place(new Vector2(1, 1), badge.Rect.SizeDelta, new Vector2(22, 18));
        badge.HitTarget = false;
        var count = Kit.Kit.Title(badge.Owner, "0", default, 36f);
        count.Rect.Stretch(new Padding(4, 4, 4, 8));
        return (count, gifts);
    }
}
