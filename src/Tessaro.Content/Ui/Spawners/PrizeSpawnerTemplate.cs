using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Spawners;

/// <summary>
/// The prize presentation: a dark layer with a title, the prizes in a layout for their number (or a chest that
/// opens), a hint to tap, and the video that doubles them.
/// </summary>
public static class PrizeSpawnerTemplate
{
    public const float PrizeSize = 230f;
    const float BackdropStrength = 0.82f;
    const float TitleY = 540f;

    // Below the chest's foot, so the hint never sits on the chest.
    const float HintY = -700f;
    const float ChestY = -400f;

    // The doubling video stands under the hint, clear of the prizes and of the chest.
    const float DoubleY = -840f;
    const string DoubleCaption = "x2";
    static readonly Vector2 DoubleSize = new(300, Kit.Kit.ButtonHeight);

    public static PrizeSpawner Build(SceneObject root)
    {
        SpawnerLayer.Fill(root);
        var backdrop = Kit.Kit.Fill(root, "Backdrop", Palette.Ink.WithAlpha(0f));
        backdrop.Owner.AddComponent(new CanvasGroup { Alpha = BackdropStrength });
        var title = Text(root, "Title", PrizeSpawner.ClaimedTitle, TitleY, KitText.TitleSize * 1.2f);
        var hint = Text(root, "Hint", PrizeSpawner.TapToClaim, HintY, KitText.ButtonSize);
        // The lines appear when the presentation calls for them.
        title.Owner.SetActive(false);
        hint.Owner.SetActive(false);
        var layouts = PrizeLayouts.Build(root);
        var chestPlace = Kit.Kit.Node(root, "ChestSpawnPosition", new Vector2(10, 10));
        chestPlace.AnchoredPosition = new Vector2(0, ChestY);
        var chests = ChestArt.Build(root, ChestY);
        var doubler = Kit.Kit.VideoButton(root, DoubleCaption, Tone.Go, DoubleSize, AdLocation.RewardX2);
        doubler.Owner.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0, DoubleY);
        return new PrizeSpawner
        {
            transparentImage = backdrop,
            titleTxt = title,
            helpTxt = hint,
            spawnLayout = layouts,
            chests = chests,
            chestSpawnPosition = chestPlace.Owner,
            adsButton = doubler,
            spawnObj = Prize(root),
            appearParticle = Bursts.Make(root, "Appear", stars: true),
            appearParticleScale = 70f,
            startScale = 0.3f,
            endScale = 1f,
            endMoveScale = 0.45f,
            offsetAppear = 0.12f,
            offsetMove = 0.1f,
            chestItemStartScale = 0.2f,
            chestItemEndScale = 1f,
            chestItemFloatHeight = 14f,
            chestItemOffset = 0.12f,
            moveTime = 0.8f,
        };
    }

    static Label Text(SceneObject root, string name, string text, float y, float size)
    {
        var label = Kit.Kit.Title(root, text, new Vector2(960, size * 1.6f), size);
        label.Owner.Name = name;
        label.Rect.AnchoredPosition = new Vector2(0, y);
        return label;
    }

    /// <summary>One shown prize: its icon with the amount written over its lower edge.</summary>
    public static SceneObject Prize(SceneObject parent)
    {
        var node = Kit.Kit.Node(parent, "Prize", new Vector2(PrizeSize, PrizeSize));
        node.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        var glow = Kit.Kit.Image(node.Owner, "Glow", "ui/glow_rays", new Vector2(PrizeSize * 1.5f, PrizeSize * 1.5f));
        glow.HitTarget = false;
        glow.Color = glow.Color.WithAlpha(0.4f);
        var icon = Kit.Kit.Image(node.Owner, "Icon", null, new Vector2(PrizeSize * 0.8f, PrizeSize * 0.8f));
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var amount = Kit.Kit.Title(node.Owner, "", new Vector2(PrizeSize * 1.2f, 80), 64f);
        amount.Rect.AnchoredPosition = new Vector2(0, -PrizeSize * 0.42f);
        var timed = Kit.Kit.Image(node.Owner, "Timed", KitSprites.Timer, new Vector2(72, 72));
        timed.Rect.AnchoredPosition = new Vector2(PrizeSize * 0.34f, PrizeSize * 0.34f);
        timed.HitTarget = false;
        var value = node.Owner.AddComponent(
            new PrizeValue
            {
                imageIcon = icon,
                prizeNumTxts = [amount],
                infiniteIcon = timed.Owner,
            }
        );
        node.Owner.AddComponent(new SpawnPrize { prizeValue = value });
        node.Owner.SetActive(false);
        return node.Owner;
    }
}
