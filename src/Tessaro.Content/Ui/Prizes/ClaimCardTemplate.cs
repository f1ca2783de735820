using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Content.Ui.Prizes;

/// <summary>A claim card: a prize on a small dark plate that pops up, holds a moment and shrinks away.</summary>
public static class ClaimCardTemplate
{
    public const string ShowClip = "ClaimCardShow";
    const float Seconds = 1.2f;

    // A dormant template: a card that lived in the scene would end itself the moment it was switched off.
    static readonly WorldLocal<Template<ClaimPrizePopup>> card = new(() =>
        new Template<ClaimPrizePopup>("ClaimCard", Card)
    );

    /// <summary>A spawner of claim cards over an area of the screen.</summary>
    public static ClaimPrizeSpawner Spawner(SceneObject parent, Vector2 area)
    {
        var node = Kit.Kit.Node(parent, "ClaimPrizeSpawner", area);
        return node.Owner.AddComponent(new ClaimPrizeSpawner { prizePopupPrefab = card.Value.Main });
    }

    static ClaimPrizePopup Card(SceneObject root)
    {
        root.AddComponent(new UiRect { SizeDelta = new Vector2(200, 200) });
        var body = Kit.Kit.Node(root, "Body", new Vector2(200, 200));
        body.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        var plate = Kit.Kit.Image(body.Owner, "Plate", KitSprites.Toast, new Vector2(200, 200), ImageType.Sliced);
        plate.HitTarget = false;
        var icon = Kit.Kit.Image(body.Owner, "Icon", null, new Vector2(120, 120));
        icon.Rect.AnchoredPosition = new Vector2(0, 18);
        icon.PreserveAspect = true;
        icon.HitTarget = false;
        var number = Kit.Kit.Title(body.Owner, "", new Vector2(190, 60), 46f);
        number.Rect.AnchoredPosition = new Vector2(0, -62);
        var timed = Kit.Kit.Image(body.Owner, "Timed", KitSprites.Timer, new Vector2(56, 56));
        timed.Rect.AnchoredPosition = new Vector2(70, 70);
        timed.HitTarget = false;
        var clip = new Clip(ShowClip, Seconds).Vectors(
            "Body",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, new Vector3(0.2f)),
            (0.2f, new Vector3(1.15f)),
            (0.35f, Vector3.One),
            (0.95f, Vector3.One),
            (Seconds, new Vector3(0.01f))
        );
        var player = root.AddComponent(new ClipPlayer { Clips = [clip] });
        return new ClaimPrizePopup
        {
            icon = icon,
            numberTxt = number,
            infiniteIcon = timed.Owner,
            animator = player,
            showAnimation = clip,
        };
    }
}
