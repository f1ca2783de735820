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

    // A head is a bright ball about a cell across, its streak a little narrower, trailing a third of a second.
    private const float HeadGlow = 0.8f;
    private const float HeadNose = 0.6f;
    private const float HeadTrailWidth = 0.55f;
    private const float HeadTrailSeconds = 0.3f;
    private const float DiscoTrailWidth = 0.2f;
    private const float DiscoBeamSeconds = 1.2f;

    // The bomb clears five cells across (3.5 units): the ring swells to that, the flash to most of it.
    private const float BlastRingSize = 3.6f;
    private const float BlastFlashSize = 2.4f;
    private const float AirstrikeTrailWidth = 0.35f;
    private const float LineGlowWidth = 0.4f;

    // As long as the widest board (nine cells), so that from the middle it reaches both edges and no further.
    private const float LineGlowLength = 6.3f;
    private const float LineGlowDelay = 0.15f;
    private const float LineGlowSeconds = 0.3f;
    private static readonly Color LineGlowColor = new(1f, 0.93f, 0.66f, 0.6f);

    public static readonly Template<RocketHeadEffect> RocketHead = new(
        "RocketHeadEffect",
        root =>
        {
            var head = new SceneObject("Head", root);
            head.AddComponent(BoardTrails.Streak(HeadTrailSeconds, HeadTrailWidth));
            HeadLooks(head);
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

    /// <summary>The area bomb's blast: a white flash, a shock ring swelling over its five cells, and flying sparks.</summary>
    public static readonly Template<ParticleEffect> AreaBlast = new(
        "AreaBlastEffect",
        root =>
        {
            new SceneObject("Flash", root).AddComponent(Swell("fx/glow", BlastFlashSize, 0.25f, 0.6f));
            new SceneObject("Ring", root).AddComponent(Swell("fx/ring", BlastRingSize, 0.35f, 0.2f));
            ShockRing.AddTo(root);
            var sparks = Sparks(24, 0.55f);
            sparks.StartSpeed = new FloatRange(3, 7);
            new SceneObject("Sparks", root).AddComponent(sparks);
            return new ParticleEffect();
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
            // The streak outlasts the ball's hold on its rays, so each ray stays drawn as a beam from ball to chip.
            root.AddComponent(BoardTrails.Streak(DiscoBeamSeconds, DiscoTrailWidth));
            var spark = new SceneObject("Reach", root).AddComponent(Sparks(8, 0.35f, "fx/star_burst"));
            return new DiscoLineEffect
            {
                useTween = true,
                isLinear = true,
                moveSpeed = 12,
                easeType = Ease.InQuad,
                killAfterLifetime = false,
                reachEffect = [spark],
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
            root.AddComponent(BoardTrails.Streak(0.35f, AirstrikeTrailWidth));
            return new RocketEffect
            {
                isLinear = true,
                speed = new GameRange(9, 12),
                offsetDistace = new GameRange(1, 2.5f),
                offsetAngle = new GameRange(-60, 60),
            };
        }
    );

    // The flame's glow, and over it the rocket's own nose flying out along the line (the picture points to +x).
    private static void HeadLooks(SceneObject head)
    {
        new SceneObject("Glow", head).AddComponent(
            new SpriteRenderer
            {
                Sprite = EffectSprites.Get("fx/glow"),
                Size = new Vector2(HeadGlow),
                SortingLayerName = EffectsLayer,
            }
        );
        var nose = new SceneObject("Nose", head);
        nose.AddComponent(new SpriteRenderer { SortingLayerName = EffectsLayer, SortingOrder = 1 });
        nose.AddComponent(
            new BoardSprite
            {
                key = "board/specials/line_rocket_h",
                size = HeadNose,
                order = 1,
            }
        );
    }

    // One soft warm streak along the line, lit as the heads reach the board's edge and fading behind them.
    private static fx_heng_A LineGlow(SceneObject root)
    {
        var node = new SceneObject("Remain", root);
        var glow = node.AddComponent(
            new ParticleSystem
            {
                Sprite = EffectSprites.Get("fx/glow"),
                Loop = false,
                PlayOnEnable = false,
                Duration = LineGlowDelay + 0.05f,
                EmissionRate = 0,
                Bursts = [new ParticleBurst(LineGlowDelay, 1)],
                StartLifetime = LineGlowSeconds,
                StartSpeed = 0,
                StartColor = LineGlowColor,
                ColorOverLife = Gradient.FadeOut(Color.White),
                Additive = true,
                // Drawn in the node's frame, so its scale stretches the glow along the line.
                Space = SimulationSpace.Local,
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

    // One still particle that grows from a part of its size to the whole of it while it fades.
    private static ParticleSystem Swell(string sprite, float size, float seconds, float startPart)
    {
        var swell = Burst(sprite, 1, seconds);
        swell.StartSpeed = 0;
        swell.StartSize = size;
        swell.SizeOverLife = LinearCurve.Between(startPart, 1);
        swell.ColorOverLife = Gradient.FadeOut(Color.White);
        swell.Additive = true;
        return swell;
    }

    /// <summary>The sparkle a disco ball gives as it starts to shoot.</summary>
    public static ParticleSystem DiscoSparkle() => Sparks(16, 0.5f, "fx/star_burst");

    internal static ParticleSystem Sparks(int count, float lifetime, string sprite = "fx/spark")
    {
        var sparks = Burst(sprite, count, new FloatRange(lifetime * 0.6f, lifetime));
        sparks.StartSpeed = new FloatRange(1.5f, 4);
        sparks.StartSize = new FloatRange(0.15f, 0.3f);
        sparks.Gravity = new Vector2(0, -6);
        return sparks;
    }

    // Particles thrown all at once when the effect starts, played only when the effect plays them.
    private static ParticleSystem Burst(string sprite, int count, FloatRange lifetime) =>
        new()
        {
            Sprite = EffectSprites.Get(sprite),
            Loop = false,
            PlayOnEnable = false,
            Duration = 0.1f,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0, count)],
            StartLifetime = lifetime,
            SortingLayerName = EffectsLayer,
        };
}
