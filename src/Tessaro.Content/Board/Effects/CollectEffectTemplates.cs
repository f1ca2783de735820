/*
 * Builds the prefabs for icons that fly off the board or hop across it. The icon flights end in
 * WithIcon, which makes the Scale and Icon nodes and hands them to the effect; the spline flights
 * pass through Curved first to get their three curves. Text alone skips both and makes its own
 * label. The effect each builder returns reads its nodes and curves from fields, so they are
 * filled in before it is handed back.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Content.Board.Effects;

/// <summary>The flying icons of collected items: hop, directed hop, text, coins and the spline flights.</summary>
public static class CollectEffectTemplates
{
    // Effects fly over every piece of the board.
    private const string EffectsLayer = nameof(Tessaro.Board.SortingLayer.Foreground);

    public static readonly Template<CollectionEffect> Collection = new(
        "CollectionEffect",
        root => WithIcon(root, new CollectionEffect { delay = 0.1f })
    );

    public static readonly Template<CarrotCollectionEffect> Carrot = new(
        "CarrotCollectionEffect",
        root => WithIcon(root, new CarrotCollectionEffect())
    );

    /// <summary>
    /// coinAnimation has to equal the name of the clip made by Spin, which WithIcon puts on the
    /// root for coin effects.
    /// </summary>
    public static readonly Template<CoinCollectionEffect> Coin = new(
        "CoinCollectionEffect",
        root =>
            WithIcon(
                root,
                new CoinCollectionEffect
                {
                    useTween = true,
                    isLinear = true,
                    coinAnimation = "Spin",
                },
                "icons/coin"
            )
    );

    public static readonly Template<TextCollectionEffect> Text = new(
        "TextCollectionEffect",
        root =>
        {
            // The with expression copies the title style, so the shared one keeps its own size.
            var label = new SceneObject("Text", root).AddComponent(
                new TextRenderer { Style = TextStyle.Title with { Size = 0.5f, MinSize = 0 } }
            );
            return new TextCollectionEffect { txtValue = label, isLinear = true };
        }
    );

    /// <summary>A flight along a bent path, speeding up towards the counter and shrinking as it lands.</summary>
    public static readonly Template<SplineMoveEffect> Spline = new(
        "SplineMoveEffect",
        root =>
            Curved(
                root,
                new SplineMoveEffect(),
                Curve.Linear(0, 0.6f, 1, 1.6f),
                Curve.Linear(0, 2, 10, 0.5f),
                Curve.Linear(0, 1.2f, 1, 0.8f)
            )
    );

    /// <summary>
    /// The zoom curve is flat at 1, so the icon keeps its size for the whole jump, where the spline
    /// flight goes from 1.2 down to 0.8.
    /// </summary>
    public static readonly Template<SplineJumpEffect> Jump = new(
        "SplineJumpEffect",
        root =>
            Curved(
                root,
                new SplineJumpEffect(),
                Curve.Linear(0, 0.8f, 1, 1.4f),
                Curve.Linear(0, 2, 10, 0.5f),
                Curve.Linear(0, 1, 1, 1)
            )
    );

    /// <summary>A bird's flight: it rises, drops, wanders and dives onto its cell.</summary>
    public static readonly Template<BirdMoveEffect> Bird = new(
        "BirdMoveEffect",
        root =>
            Curved(
                root,
                new BirdMoveEffect(),
                Curve.Linear(0, 0.8f, 1, 1.5f),
                Curve.Linear(0, 2.5f, 10, 0.8f),
                Curve.Linear(0, 1.1f, 1, 1)
            )
    );

    /// <summary>An item that hops to its cell in one arc.</summary>
    public static readonly Template<Tessaro.Pieces.Chips.ItemJumpEffect> ItemJump = new(
        "ItemJumpEffect",
        root => WithIcon(root, new Tessaro.Pieces.Chips.ItemJumpEffect { jumpUp = true, useTween = true })
    );

    /// <summary>A pearl's flight: up over its counter, then down onto it.</summary>
    public static readonly Template<Tessaro.Pieces.Shells.OysterCollectEffect> Oyster = new(
        "OysterCollectEffect",
        root =>
            Curved(
                root,
                new Tessaro.Pieces.Shells.OysterCollectEffect(),
                Curve.Linear(0, 0.8f, 1, 1.4f),
                Curve.Linear(0, 2, 10, 0.5f),
                Curve.Linear(0, 1.1f, 1, 0.8f)
            )
    );

    // A flight along a path whose speed along it and whose size are read from curves.
    private static T Curved<T>(SceneObject root, T effect, Curve smoothSpeed, Curve speed, Curve zoom)
        where T : SplineMoveEffect
    {
        // The callers key this curve and the zoom from 0 to 1 but the speed curve from 0 to 10, so
        // the arguments are not interchangeable. A speed curve from 2 at 0 to 0.5 at 10 gives 1.25
        // at 5.
        effect.smoothSpeedCurve = smoothSpeed;
        effect.speedCurve = speed;
        effect.zoomCurve = zoom;
        return WithIcon(root, effect);
    }

    private static T WithIcon<T>(SceneObject root, T effect, string? sprite = null)
        where T : CollectionEffect
    {
        // Two nested nodes keep two scalings apart: the effect gets the outer one, and the coin's
        // spin squeezes the inner one. On a single node one would overwrite the other.
        var scale = new SceneObject("Scale", root);
        // Without a sprite key the renderer starts blank, and the picture has to be set on the
        // effect's icon later.
        var icon = new SceneObject("Icon", scale).AddComponent(
            new SpriteRenderer
            {
                Sprite = sprite is null ? null : EffectSprites.Get(sprite),
                SortingLayerName = EffectsLayer,
            }
        );
        icon.SortingOrder = 100;
        // The player belongs on the root because the clip addresses its target by the path
        // Scale/Icon from there.
        if (effect is CoinCollectionEffect)
            root.AddComponent(new ClipPlayer { Clips = [Spin()] });
        effect.scaleTf = scale;
        effect.icon = icon;
        // Set after the caller's initializer, so an EaseType given there would be overwritten.
        effect.EaseType = Ease.OutQuad;
        return effect;
    }

    /// <summary>
    /// Squeezes the width from 1 to 0.2 at 0.3 s and back by 0.6 s, which looks like a turning
    /// coin. The first and last keys match, so the loop has no jump.
    /// </summary>
    private static Clip Spin() =>
        new Clip("Spin", 0.6f, ClipWrap.Loop).Vectors(
            "Scale/Icon",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.3f, new Vector3(0.2f, 1, 1)),
            (0.6f, Vector3.One)
        );
}
