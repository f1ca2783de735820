using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Pieces.Specials;
using GameRange = Tessaro.GameCore.FloatRange;

namespace Tessaro.Content.Board.Effects;

/// <summary>Blasts, rocket heads, disco lines and the airstrike rocket.</summary>
public static class BlastEffectTemplates
{
    // Effects fly over every piece of the board.
    internal const string EffectsLayer = nameof(Tessaro.Board.SortingLayer.Foreground);

    /// <summary>How far a rocket head flies: beyond the widest board (11 cells of 0.7).</summary>
    public const float HeadFlight = 7.7f;
    public const float HeadSeconds = 0.55f;
    private const float LineGlowWidth = 0.45f;
    private const float LineGlowLength = 9f;

    public static readonly Template<RocketHeadEffect> RocketHead = new(
        "RocketHeadEffect",
        root =>
        {
            var head = new SceneObject("Head", root);
            head.AddComponent(
                new SpriteRenderer { Sprite = EffectSprites.Get("fx/glow"), SortingLayerName = EffectsLayer }
            );
            head.AddComponent(
                new TrailRenderer
                {
                    Time = 0.25f,
                    Sprite = EffectSprites.Get("fx/trail"),
                    Additive = true,
                }
            );
            var flight = new Clip("Effect", HeadSeconds).Vectors(
                "Head",
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Linear,
                (0f, Vector3.Zero),
                (HeadSeconds, new Vector3(HeadFlight, 0, 0))
            );
            root.AddComponent(new ClipPlayer { Clips = [flight] });
            return new RocketHeadEffect { headTf = head };
        }
    );

    public static readonly Template<LineExplosionEffect> LineExplosion = new(
        "LineExplosionEffect",
        root =>
        {
            var prepare = new SceneObject("Prepare", root);
            prepare.AddComponent(Sparks(14, 0.45f));
            var trail = LineGlow(root);
            return new LineExplosionEffect
            {
                rocketHeadTemplate = RocketHead.Main,
                prepareEffectTrans = prepare,
                remainEffectTrans = trail,
                remainEffTran = trail.Owner,
            };
        }
    );

    public static readonly Template<LineExplosionEffect> WideLineExplosion = new(
        "WideLineExplosionEffect",
        root =>
        {
            var prepare = new SceneObject("Prepare", root);
            prepare.AddComponent(Sparks(28, 0.55f));
            return new LineExplosionEffect
            {
                rocketHeadTemplate = RocketHead.Main,
                prepareEffectTrans = prepare,
                isBigFx = true,
            };
        }
    );

    /// <summary>The shards of a matched chip.</summary>
    public static readonly Template<ParticleEffect> MatchBurst = new(
        "MatchBurstEffect",
        root =>
        {
            root.AddComponent(Sparks(10, 0.5f, "fx/shard"));
            return new ParticleEffect();
        }
    );

    public static readonly Template<DiscoLineEffect> DiscoLine = new(
        "DiscoLineEffect",
        root =>
        {
            root.AddComponent(
                new SpriteRenderer
                {
                    Sprite = EffectSprites.Get("fx/disco_ray"),
                    // In board units: the ray's head is a cell long; at the picture's own size it covered the board.
                    Size = new Vector2(1f, 0.25f),
                    SortingLayerName = EffectsLayer,
                }
            );
            root.AddComponent(
                new TrailRenderer
                {
                    Time = 0.3f,
                    Sprite = EffectSprites.Get("fx/trail"),
                    Additive = true,
                }
            );
            return new DiscoLineEffect
            {
                useTween = true,
                isLinear = true,
                moveSpeed = 12,
                easeType = Ease.InQuad,
                killAfterLifetime = false,
            };
        }
    );

    public static readonly Template<RocketEffect> AirstrikeRocket = new(
        "RocketEffect",
        root =>
        {
            root.AddComponent(
                new SpriteRenderer
                {
                    Sprite = EffectSprites.Get("board/specials/flyer"),
                    SortingLayerName = EffectsLayer,
                }
            );
            root.AddComponent(
                new TrailRenderer
                {
                    Time = 0.35f,
                    Sprite = EffectSprites.Get("fx/trail"),
                    Additive = true,
                }
            );
            return new RocketEffect
            {
                isLinear = true,
                speed = new GameRange(9, 12),
                offsetDistace = new GameRange(1, 2.5f),
                offsetAngle = new GameRange(-60, 60),
            };
        }
    );

    // A few long soft streaks that fade where the heads have passed.
    private static fx_heng_A LineGlow(SceneObject root)
    {
        var node = new SceneObject("Remain", root);
        var glow = node.AddComponent(
            new ParticleSystem
            {
                Sprite = EffectSprites.Get("fx/glow"),
                Loop = false,
                PlayOnEnable = false,
                Duration = 0.1f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(0, 3)],
                StartLifetime = new FloatRange(0.35f, 0.5f),
                StartSpeed = 0,
                Additive = true,
                SortingLayerName = EffectsLayer,
            }
        );
        return node.AddComponent(
            new fx_heng_A
            {
                disPartical = glow,
                width = LineGlowWidth,
                high = LineGlowLength,
            }
        );
    }

    /// <summary>The sparkle a disco ball gives as it starts to shoot.</summary>
    public static ParticleSystem DiscoSparkle() => Sparks(16, 0.5f, "fx/star_burst");

    internal static ParticleSystem Sparks(int count, float lifetime, string sprite = "fx/spark") =>
        new()
        {
            Sprite = EffectSprites.Get(sprite),
            Loop = false,
            PlayOnEnable = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0, count)],
            StartLifetime = new FloatRange(lifetime * 0.6f, lifetime),
            StartSpeed = new FloatRange(1.5f, 4),
            StartSize = new FloatRange(0.15f, 0.3f),
            Gravity = new Vector2(0, -6),
            SortingLayerName = EffectsLayer,
        };
}
