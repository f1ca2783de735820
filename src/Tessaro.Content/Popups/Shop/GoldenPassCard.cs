/*
 * Lays out the golden pass card and attaches a SeasonPass component that holds its changing labels
 * and the buy button. Build places the pieces by fixed offsets from the card's corners and edges,
 * so they depend on one another's sizes. The value and time labels start blank, and the card shows
 * nothing in them until text is set through the component.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;

namespace Tessaro.Content.Popups.Shop;

/// <summary>The golden pass offer at the head of the full shop: the pass, how much more it is worth, its time and price.</summary>
public static class GoldenPassCard
{
    public const float Height = 300f;
    static readonly Vector2 IconSize = new(220, 220);
    static readonly Vector2 BuySize = new(250, 120);

    public static SeasonPass Build(SceneObject parent)
    {
        var card = Kit.Kit.Image(
            parent,
            "GoldenPass",
            "ui/card:purple",
            new Vector2(ShopCells.CardWidth, Height),
            ImageType.Sliced
        );
        var icon = Kit.Kit.Image(card.Owner, "Icon", "icons/season_pass", IconSize);
        icon.Rect.Place(new Vector2(0, 0.5f), IconSize, new Vector2(34, 0));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var title = Kit.Kit.Title(card.Owner, "Golden Pass", new Vector2(460, 70), 54f).Key("txt_golden_pass");
        // The text column starts at 270 because the icon ends at 34 + 220 = 254, which leaves a
        // gap of 16; the value and the clock below share that left edge.
        title.Rect.Place(new Vector2(0, 1), new Vector2(460, 70), new Vector2(270, -30));
        var value = Kit.Kit.Title(card.Owner, "", new Vector2(210, 60), 44f);
        value.Rect.Place(new Vector2(0, 1), new Vector2(210, 60), new Vector2(270, -115));
        var clock = Kit.Kit.Image(card.Owner, "Clock", KitSprites.Timer, new Vector2(72, 72));
        clock.Rect.Place(new Vector2(0, 0), new Vector2(72, 72), new Vector2(270, 44));
        clock.HitTarget = false;
        var remain = Kit.Kit.Title(card.Owner, "", new Vector2(150, 64), 40f);
        // The clock ends at 270 + 72 = 342, so the time starts 4 past it; resizing the clock means
        // moving this too.
        remain.Rect.Place(new Vector2(0, 0), new Vector2(150, 64), new Vector2(346, 48));
        var buy = Kit.Kit.Button(card.Owner, "$4.99", Tone.Buy, BuySize);
        buy.Owner.Name = "Buy";
        buy.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), BuySize, new Vector2(-30, 30));
        return card.Owner.AddComponent(
            new SeasonPass
            {
                valueTM = value,
                remainTimeTM = remain,
                costTM = buy.Owner.GetComponentInChildren<Label>()!,
                buyButton = buy,
                hasAnimation = false,
            }
        );
    }
}
