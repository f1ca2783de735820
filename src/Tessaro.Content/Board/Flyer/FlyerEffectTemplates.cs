using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Flyer;

namespace Tessaro.Content.Board.Flyer;

/// <summary>The flyer's effects: the flight with its bodies and shadow, the take-off puff and the strike burst.</summary>
public static class FlyerEffectTemplates
{
    // Effects fly over every piece of the board.
    private const string EffectsLayer = nameof(Tessaro.Board.SortingLayer.Foreground);
    private const string BombSprite = "board/specials/bomb";
    private const string RocketVertical = "board/specials/line_rocket_v";
    private const string RocketHorizontal = "board/specials/line_rocket_h";
    private const float CarriedScale = 0.8f;
    private const float ShadowAlpha = 0.35f;

    // The flight rises off the board as it leaves and comes down onto its target: it swells towards this scale,
    // holds it over most of the path and settles back to its own size as it lands.
    private const float RisenScale = 1.3f;
    private const float HoldUntil = 0.65f;

    // How far the shadow slides from the body, and how large it grows, for each unit of swell: it appears as the
    // flyer rises and falls a little below and beside it, as from a high light.
    private const float ShadowDriftX = 0.5f;
    private const float ShadowDriftY = 0.7f;
    private const float ShadowGrowth = 4f;

    public static readonly Template<RocketChipFlyEffect> Flight = new("RocketChipFlyEffect", BuildFlight);

    public static readonly Template<ParticleEffect> StartFly = new(
        "FlyerStartFlyEffect",
        root => Burst(root, count: 12, lifetime: 0.4f, speed: 2.5f)
    );

    public static readonly Template<ParticleEffect> Destroying = new(
        "FlyerDestroyingEffect",
        root => Burst(root, count: 18, lifetime: 0.5f, speed: 4)
    );

    private static RocketChipFlyEffect BuildFlight(SceneObject root)
    {
        var flip = new SceneObject("Flip", root);
        // No shadow before the flight has left the board.
        var shadow = new SceneObject("Shadow", root) { LocalScale = Vector3.Zero };
        var flight = new RocketChipFlyEffect
        {
            flipTf = flip,
            shadowTf = shadow,
            zoomCurve = new Curve(new Keyframe(0, RisenScale), new Keyframe(HoldUntil, RisenScale), new Keyframe(1, 1)),
            offsetX = ShadowDriftX,
            offsetY = ShadowDriftY,
            scaleFactor = ShadowGrowth,
            sortingGroup = flip.AddComponent(new SortingGroup { SortingLayerName = EffectsLayer }),
            shadowSortingGroup = shadow.AddComponent(new SortingGroup { SortingLayerName = EffectsLayer }),
        };
        flight.objFlyer = Body(flip, shadow, "Flyer", null, flyerLeads: true);
        flight.objFlyerxBomb = Body(flip, shadow, "FlyerxBomb", BombSprite, flyerLeads: true);
        flight.objBombxFlyer = Body(flip, shadow, "BombxFlyer", BombSprite, flyerLeads: false);
        flight.objFlyerxRocketDoc = Body(flip, shadow, "FlyerxRocketDoc", RocketVertical, flyerLeads: true);
        flight.objRocketDocxFlyer = Body(flip, shadow, "RocketDocxFlyer", RocketVertical, flyerLeads: false);
        flight.objFlyerxRocketNgang = Body(flip, shadow, "FlyerxRocketNgang", RocketHorizontal, flyerLeads: true);
        flight.objRocketNgangxFlyer = Body(flip, shadow, "RocketNgangxFlyer", RocketHorizontal, flyerLeads: false);
        return flight;
    }

    /// <summary>
    /// One body: the flyer, and the chip it carries when it carries one, each with its dark twin below. A carrying
    /// body and its shadow each play the pair's joining as the flight starts.
    /// </summary>
    private static FlyerBody Body(SceneObject flip, SceneObject shadow, string name, string? carried, bool flyerLeads)
    {
        var body = new SceneObject(name, flip);
        var shade = new SceneObject(name, shadow);
        FlyerLook.Plain(body, FlyerMixClips.FlyerNode, FlyerLook.Sprite, FlyerLook.Size, 1);
        Shade(FlyerLook.Plain(shade, FlyerMixClips.FlyerNode, FlyerLook.Sprite, FlyerLook.Size, 0));
        if (carried is null)
            return new FlyerBody { body = body, shadow = shade };
        FlyerLook.Plain(body, FlyerMixClips.CarriedNode, carried, FlyerLook.Size * CarriedScale, flyerLeads ? 0 : 2);
        Shade(FlyerLook.Plain(shade, FlyerMixClips.CarriedNode, carried, FlyerLook.Size * CarriedScale, 0));
        return new FlyerBody
        {
            body = body,
            shadow = shade,
            anim = FlyerMixClips.AddTo(body, flyerLeads),
            animShadow = FlyerMixClips.AddTo(shade, flyerLeads),
        };
    }

    private static void Shade(SceneObject node)
    {
        var renderer = node.GetComponent<SpriteRenderer>()!;
        renderer.Color = new Color(0, 0, 0, ShadowAlpha);
    }

    private static ParticleEffect Burst(SceneObject root, int count, float lifetime, float speed)
    {
        root.AddComponent(
            new ParticleSystem
            {
                Sprite = Effects.EffectSprites.Get("fx/spark"),
                Loop = false,
                PlayOnEnable = false,
                Duration = 0.1f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(0, count)],
                StartLifetime = new FloatRange(lifetime * 0.6f, lifetime),
                StartSpeed = new FloatRange(speed * 0.5f, speed),
                StartSize = new FloatRange(0.12f, 0.28f),
                SortingLayerName = EffectsLayer,
            }
        );
        return new ParticleEffect();
    }
}
