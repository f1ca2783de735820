using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Prizes;

/// <summary>
/// The cell of a reward track: a card with the prize and its amount; locked it is dimmed under a padlock, waiting it
/// glows with a claim button, claimed it is greyed under a tick. A chest prize shows its contents when tapped.
/// </summary>
public static class PrizeCellTemplate
{
    public static readonly Vector2 Size = new(230, 280);
    const float IconSize = 150f;
    const float UnlockSeconds = 0.6f;

    public static PrizeItem Build(SceneObject parent, string name = "PrizeCell", string accent = "")
    {
        var card = Kit.Kit.Image(
            parent,
            name,
            accent.Length == 0 ? "ui/card" : "ui/card:" + accent,
            Size,
            ImageType.Sliced
        );
        var glow = Kit.Kit.Image(card.Owner, "Light", "ui/glow_rays", new Vector2(330, 330));
        glow.HitTarget = false;
        glow.Rect.AnchoredPosition = new Vector2(0, 24);
        var icon = Kit.Kit.Image(card.Owner, "Icon", null, new Vector2(IconSize, IconSize));
        icon.Rect.AnchoredPosition = new Vector2(0, 24);
        icon.PreserveAspect = true;
        // A chest's icon lists its contents when tapped; the cell switches the tap off for other prizes.
        var (chest, press) = ChestButton.On(icon);
        var amount = Kit.Kit.Title(card.Owner, "", new Vector2(Size.X - 20, 70), 54f);
        amount.Rect.AnchoredPosition = new Vector2(0, -Size.Y / 2 + 52);
        var timed = Kit.Kit.Image(card.Owner, "Timed", KitSprites.Timer, new Vector2(64, 64));
        timed.Rect.AnchoredPosition = new Vector2(Size.X / 2 - 40, Size.Y / 2 - 46);
        timed.HitTarget = false;
        var mask = Kit.Kit.Fill(card.Owner, "Mask", Palette.Ink.WithAlpha(0.45f));
        mask.Rect.Stretch(new Padding(10, 10, 10, 14));
        mask.HitTarget = false;
        var looks = States(card.Owner);
        var lockClip = new Clip(PrizeItem.UnlockState, UnlockSeconds).Vectors(
            "Locked",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.25f, new Vector3(1.3f)),
            (UnlockSeconds, new Vector3(0.01f))
        );
        card.Owner.AddComponent(new ClipPlayer { Clips = [lockClip] });
        var cell = card.Owner.AddComponent(
            new PrizeItem
            {
                imageIcon = icon,
                prizeNumTxt = amount,
                infiniteIcon = timed.Owner,
                lightIcon = glow.Owner,
                objMaskBG = mask.Owner,
                stateObj = looks,
                lockAnim = card.Owner.GetComponent<ClipPlayer>(),
                lockAnimClip = lockClip,
                chestButton = chest,
                buttonScaler = press,
                transChestView = icon.Owner,
                hasAnimation = false,
            }
        );
        looks.objects[(int)PrizeState.Unclaim]!.GetComponent<Button>()!.Clicked += cell.OnClaimItem;
        return cell;
    }

    // One look per prize state, in the order of the states' values.
    static ObjectActiveChange States(SceneObject card)
    {
        var locked = Kit.Kit.Image(card, "Locked", "ui/lock", new Vector2(96, 96));
        locked.HitTarget = false;
        locked.Rect.AnchoredPosition = new Vector2(0, 20);
        var claimed = Kit.Kit.Image(card, "Claimed", "ui/tick", new Vector2(120, 120));
        claimed.HitTarget = false;
        claimed.Rect.AnchoredPosition = new Vector2(0, 24);
        var claim = Kit.Kit.Button(card, "Claim", Tone.Go, new Vector2(190, 92)).Key("btn_claim");
        claim.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, -Size.Y / 2 - 20);
        return card.AddComponent(new ObjectActiveChange { objects = [locked.Owner, claimed.Owner, claim.Owner] });
    }
}
