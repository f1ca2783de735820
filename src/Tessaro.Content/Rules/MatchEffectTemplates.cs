using System.Numerics;
using Tessaro.Board;
using Tessaro.BoardView;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Rules;

/// <summary>
/// The swap rule's own board effects: the arrow under a dragged chip, the arrows and glowing trails of chips streaking
/// into a new special, and the small count pop-up; each is found in the catalogue by its item id.
/// </summary>
public static class MatchEffectTemplates
{
    private const float TrailWidth = 0.3f;

    private const string EffectsLayer = nameof(SortingLayer.Foreground);
    private const string ArrowSprite = "fx/swap_arrow";
    private const float ArrowSeconds = 0.32f;
    private const float ArrowSize = 0.55f;
    private const float ArrowDrift = 1.4f;
    private const string BodyName = "Body";

    public static readonly Template<ChipSwapEffect> SwapArrow = new(
        nameof(ItemID.ChipSwapEffect),
        root => Arrows(root, ItemID.ChipSwapEffect, 1f)
    );

    public static readonly Template<ChipSwapEffect> MoveArrow = new(
        nameof(ItemID.ChipMoveCreateBoosterFx),
        root => Arrows(root, ItemID.ChipMoveCreateBoosterFx, 0.8f)
    );

    public static readonly Template<ParticleEffect> MoveTrail = new(
        nameof(ItemID.ChipMoveCreateBoosterTrail),
        BuildTrail
    );

    public static readonly Template<CollectItemFx> CountPopup = new(nameof(ItemID.CollectItemFx), BuildCountPopup);

    private static readonly ITemplate[] all = [SwapArrow, MoveArrow, MoveTrail, CountPopup];

    /// <summary>Adds the effects to the board catalogue once, found by their item ids.</summary>
    public static void Register()
    {
        var items = Content_SO.Instance.cItems;
        foreach (var template in all)
        {
            if (items.Any(i => i.name == template.Name))
                continue;
            items.Add(
                new Tessaro.Board.Content.Item
                {
                    name = template.Name,
                    itemID = Enum.Parse<ItemID>(template.Name),
                    preLoad = true,
                    assetReference = template.Name,
                    build = template.Prepare,
                }
            );
        }
    }

    // One arrow per side, each a single particle that slides the way it points and fades.
    private static ChipSwapEffect Arrows(SceneObject root, ItemID id, float scale)
    {
        var effect = new ChipSwapEffect
        {
            itemID = id,
            right = Arrow(root, "Right", 0f, scale),
            top = Arrow(root, "Top", 90f, scale),
            left = Arrow(root, "Left", 180f, scale),
            bottom = Arrow(root, "Bottom", 270f, scale),
        };
        return effect;
    }

    private static SceneObject Arrow(SceneObject root, string name, float angle, float scale)
    {
        var arrow = new SceneObject(name, root);
        arrow.AddComponent(
            new ParticleSystem
            {
                Sprite = EffectSprites.Get(ArrowSprite),
                Loop = false,
                PlayOnEnable = false,
                Duration = 0.05f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(0, 1)],
                StartLifetime = ArrowSeconds,
                StartSpeed = ArrowDrift,
                StartSize = ArrowSize * scale,
                // The sprite points right; the particle turns to its side and drifts that way.
                StartRotation = -angle,
                Direction = angle,
                Spread = 0,
                SizeOverLife = LinearCurve.Between(1.15f, 0.8f),
                ColorOverLife = Gradient.FadeOut(Color.White),
                SortingLayerName = EffectsLayer,
            }
        );
        return arrow;
    }

    private static ParticleEffect BuildTrail(SceneObject root)
    {
        var glow = new SceneObject("Glow", root);
        glow.AddComponent(
            new SpriteRenderer
            {
                Sprite = EffectSprites.Get("fx/glow"),
                Size = new Vector2(0.5f, 0.5f),
                SortingLayerName = EffectsLayer,
            }
        );
        // Sized in board units: the renderer's own trail width is screen-sized and laid a band across the board.
        var trail = glow.AddComponent(Board.Effects.BoardTrails.Streak(0.18f, TrailWidth));
        // A few sparks stay behind so the effect lives a moment after its flight.
        root.AddComponent(
            new ParticleSystem
            {
                Sprite = EffectSprites.Get("fx/spark"),
                Loop = false,
                PlayOnEnable = false,
                Duration = 0.1f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(0, 4)],
                StartLifetime = new FloatRange(0.2f, 0.3f),
                StartSpeed = new FloatRange(0.5f, 1.5f),
                StartSize = new FloatRange(0.1f, 0.2f),
                SortingLayerName = EffectsLayer,
            }
        );
        return new ParticleEffect { itemID = ItemID.ChipMoveCreateBoosterTrail, trailRenderers = [trail] };
    }

    private static CollectItemFx BuildCountPopup(SceneObject root)
    {
        var body = new SceneObject(BodyName, root);
        var icon = new SceneObject("Icon", body);
        icon.LocalPosition = new Vector3(-0.3f, 0, 0);
        var sprite = icon.AddComponent(
            new SpriteRenderer { Size = new Vector2(0.7f, 0.7f), SortingLayerName = EffectsLayer }
        );
        sprite.SortingOrder = 110;
        icon.SetActive(false);
        var text = new SceneObject("Count", body);
        text.LocalPosition = new Vector3(0.3f, 0, 0);
        var label = text.AddComponent(
            new TextRenderer
            {
                Style = TextStyle.Title with { Size = 0.45f, MinSize = 0 },
                Size = new Vector2(1.2f, 0.6f),
            }
        );
        text.SetActive(false);
        var player = root.AddComponent(new ClipPlayer { Clips = [Rise()] });
        return new CollectItemFx
        {
            itemID = ItemID.CollectItemFx,
            icon = sprite,
            txtCount = label,
            anim = player,
        };
    }

    // Pops up, floats a little and fades near the end of its life.
    private static Clip Rise() =>
        new Clip(CollectItemFx.ShowClip, CollectItemFx.LifeSeconds, ClipWrap.ClampForever)
            .Vectors(
                BodyName,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.3f, 0.3f, 1)),
                (0.15f, new Vector3(1.2f, 1.2f, 1)),
                (0.3f, Vector3.One)
            )
            .Vectors(
                BodyName,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (CollectItemFx.LifeSeconds, new Vector3(0, 0.6f, 0))
            );
}
