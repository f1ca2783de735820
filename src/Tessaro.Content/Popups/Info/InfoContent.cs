using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>The small information popups: the chest bubble and the note about stars.</summary>
public static class InfoContent
{
    static readonly Vector2 BubbleSize = new(560, 300);
    const float CellSize = 130f;

    /// <summary>The chest bubble: a tooltip with a row of prize cells; a tap outside closes it.</summary>
    public static Template<ChestPopup> Chest()
    {
        var template = new Template<ChestPopup>(nameof(PopupID.ChestPopup), BuildChest);
        PopupAssets.Register(nameof(PopupID.ChestPopup), () => template.Root);
        return template;
    }

    static ChestPopup BuildChest(SceneObject root)
    {
        root.AddComponent(new UiRect { SizeDelta = BubbleSize, Pivot = new Vector2(0.15f, 0) });
        // The bubble pops in and out by itself; its hide is a scale-out that ends in its destruction, so the effect
        // leaves no fading copy behind when the bubble is switched off.
        root.AddComponent(
            new ScaleupEffect { canvasGroup = root.AddComponent(new CanvasGroup()), animateDisable = false }
        );
        var outside = root.AddComponent(new ImageClickOutsideDetector());
        // Its tail sits in the drawing's unstretched corner, at the point the bubble hangs from.
        var bg = Kit.Kit.Image(root, "Bubble", "ui/tooltip_corner", BubbleSize, ImageType.Sliced);
        bg.Rect.Stretch();
        var content = Kit.Kit.Node(root, "Content");
        content.Stretch(new Padding(24, 24, 30, 60));
        content.Owner.AddComponent(new HorizontalLayout { Spacing = 16, ChildAlignment = Alignment.Center });
        var holder = new SceneObject("CellTemplate", root);
        holder.SetActive(false);
        var amount = Kit.Kit.Reward(holder, KitSprites.Coin, "", CellSize);
        var cell = amount.Owner.Parent!.AddComponent(
            new ChestPrizeCell
            {
                icon = amount.Owner.Parent!.GetComponent<Image>()!,
                amount = amount,
                iconOf = PrizeIcons.Of,
            }
        );
        return root.AddComponent(
            new ChestPopup
            {
                id = PopupID.ChestPopup,
                bg = bg.Owner,
                content = content,
                chestItemPrefab = cell,
                outsideDetector = outside,
            }
        );
    }

    /// <summary>What stars are for; closing it returns to the home.</summary>
    public static Template<StarInfoPopup> StarInfo() =>
        Kit.Kit.Popup(
            PopupID.StarInfoPopup,
            980f,
            frame =>
            {
                frame.Ribbon("Stars").Key("txt_stars");
                var star = Kit.Kit.Image(frame.Body.Owner, "Star", KitSprites.Star, new Vector2(220, 220));
                star.PreserveAspect = true;
                frame.Add(star, 230f);
                frame
                    .Paragraph("Win levels to earn stars, then spend them on your car's restoration tasks!")
                    .Key("txt_stars_info");
                var popup = frame.Owner.AddComponent(new StarInfoPopup());
                frame.Button("OK", Tone.Go).Key("btn_ok").Clicked += popup.OnCloseClick;
                return popup;
            }
        );
}
