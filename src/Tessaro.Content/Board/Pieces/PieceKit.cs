using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Board.Pieces;

/// <summary>
/// Builds a piece's template from a few facts: its content, the hits it takes, a drawing per layer and its break
/// sound. Every piece gets the same hit squash, break burst and shrinking end, so a board reads consistently.
/// </summary>
public static class PieceKit
{
    public const string HitClip = "Hit";
    public const string EndClip = "End";
    public const string RestClip = "Rest";
    private const float HitSeconds = 0.22f;
    private const float EndSeconds = 0.25f;
    public const string ArtPath = "Art";
    private const PieceHits Matches =
        PieceHits.NearMatch | PieceHits.NearMatchColor | PieceHits.MatchAtPos | PieceHits.MatchColorAtPos;

    /// <summary>Fills in the content and adds its component, drawings, sounds and clips to the template's root.</summary>
    public static T Build<T>(
        SceneObject root,
        T content,
        PieceHits hits,
        PieceLook look,
        string sound,
        BaseContent? component = null
    )
        where T : ISlotContent
    {
        var art = new SceneObject(ArtPath, root);
        content.layerCount = Math.Max(1, look.Count);
        if (look.Count > 0)
            content.sprite = look.layers[^1];
        content.destroyingEffect = BlastEffectTemplates.MatchBurst.Main;
        content.hasDestroyingEffect = true;
        // Matches reach a piece only when it listens for them.
        content.isListenContentDestroy = (hits & Matches) != 0;
        // A one-look piece that no ordinary hit reaches needs no component: its own plain hit test lets the hits
        // made for it (an ingredient taken in) through.
        BaseContent? baseContent = null;
        if (hits != PieceHits.None || look.Count > 1 || component is not null)
        {
            baseContent = root.AddComponent(component ?? new BaseContent());
            baseContent.content = content;
            baseContent.showLayerType = BaseContent.ShowLayerType.Current;
            SetHits(baseContent, hits);
            content.baseContent = baseContent;
            content.hasBaseContent = true;
        }
        for (var i = 0; i < look.Count; i++)
        {
            var layer = Layer(art, i + 1, look.layers[i], look);
            if (content.isChip)
                ChipSorting.Add(layer, look.order);
            baseContent?.layerObjects.Add(layer);
            AddRenderer(content, layer);
            if (look.colored)
                AddColors(content, baseContent, layer, look.layers[i]);
        }
        AddSound(root, content, baseContent, sound, look.Count);
        AddClips(root, content, baseContent, look.Count);
        baseContent?.UpdateDestroyLayerReward();
        baseContent?.ValidatePoint();
        content.UpdateDestroyLayerReward();
        content.ValidatePoint();
        return PieceFlags.MarkSlotContent(content);
    }

    /// <summary>The holder of a piece's drawings that <see cref="Build{T}"/> put under the template's root.</summary>
    public static SceneObject ArtOf(SceneObject root) => root.Children.First(c => c.Name == ArtPath);

    /// <summary>Marks a content as its slot's chip, one that falls and that blasts push, before the kit builds it.</summary>
    public static T AsChip<T>(T chip)
        where T : IChip
    {
        chip.isChip = true;
        chip.canImpuls = true;
        return chip;
    }

    /// <summary>A drawn part of a piece: a sprite from the blockers' folder, at an order and a size in board units.</summary>
    public static SceneObject Part(
        SceneObject parent,
        string name,
        string sprite,
        int order,
        float size = Tessaro.Board.Slot.CellSize
    )
    {
        var part = new SceneObject(name, parent);
        part.AddComponent(
            new BoardSprite
            {
                key = PieceLook.Folder + sprite,
                order = order,
                size = size,
            }
        );
        return part;
    }

    /// <summary>A drawn part turned about its centre, so that one drawing serves every side.</summary>
    public static SceneObject TurnedPart(SceneObject parent, string name, string sprite, int order, float degrees)
    {
        var part = Part(parent, name, sprite, order);
        part.LocalAngle = degrees;
        return part;
    }

    /// <summary>
    /// Half runs from a cell's centre towards each straight side, from one drawing of the right-hand half; the
    /// piece shows those towards its neighbours on its path or chain. All start hidden.
    /// </summary>
    public static Tessaro.Pieces.Vacuums.PathJoints Joints(SceneObject holder, string sprite, int order)
    {
        var joints = holder.AddComponent(
            new Tessaro.Pieces.Vacuums.PathJoints
            {
                right = TurnedPart(holder, "Right", sprite, order, 0f),
                top = TurnedPart(holder, "Top", sprite, order, 90f),
                left = TurnedPart(holder, "Left", sprite, order, 180f),
                bottom = TurnedPart(holder, "Bottom", sprite, order, -90f),
            }
        );
        joints.Setup(null, null, true);
        return joints;
    }

    /// <summary>Lists a drawn part, so that the piece can hide it (under a cover) and show it again.</summary>
    public static void AddRenderer(ISlotContent content, SceneObject part)
    {
        content.renderers.Add(part.GetComponent<BoardSprite>()!);
        content.rendererOriginalLayers.Add(part.Layers);
    }

    /// <summary>
    /// Marks a modifier as a cover over its slot: it takes the slot's hits first, and the chip under it neither falls
    /// nor is swapped. A higher order is hit before a lower one in the same slot.
    /// </summary>
    public static T Cover<T>(T cover, int order, bool blocksFalling = false)
        where T : ISlotModifier
    {
        cover.isModifier = true;
        cover.isProtectModifier = true;
        cover.isStopFallingModifier = true;
        cover.isBlockFallingModifier = blocksFalling;
        cover.modifierOrder = order;
        return cover;
    }

    /// <summary>The chip colours a coloured piece has a drawing for, in the order the palette lists them.</summary>
    public static readonly IReadOnlyList<ItemColor> ChipColors =
    [
        ItemColor.Red,
        ItemColor.Green,
        ItemColor.Blue,
        ItemColor.Yellow,
        ItemColor.Purple,
    ];

    /// <summary>Lets a drawn part take the chip colours, each a palette variant of its drawing.</summary>
    public static void AddColors(ISlotContent content, BaseContent? baseContent, SceneObject layer, string sprite)
    {
        var colors = ColorPart(layer, sprite);
        content.setSpriteColors = [.. content.setSpriteColors, colors];
        if (baseContent is not null)
            baseContent.spriteColors = [.. baseContent.spriteColors, colors];
        content.randomColor = true;
    }

    /// <summary>Gives a drawn part the five chip colours as palette variants of its drawing.</summary>
    public static SetSpriteColor ColorPart(SceneObject layer, string sprite) =>
        layer.AddComponent(
            new SetSpriteColor
            {
                target = SetSpriteColor.Target.Sprite,
                action = SetSpriteColor.Action.ChangeSprite,
                sprites =
                [
                    .. ChipColors.Select(c => new SetSpriteColor.SpriteInfo
                    {
                        color = c,
                        sprite = $"{sprite}:{c.ToString().ToLowerInvariant()}",
                    }),
                ],
            }
        );

    /// <summary>
    /// The break sound and the squash and shrink clips for a piece whose layers are counted by its own parts (a big
    /// block's sub-items) rather than by drawings.
    /// </summary>
    public static void AddBreakFeedback(SceneObject root, ISlotContent content, string sound, int layers)
    {
        AddSound(root, content, null, sound, layers);
        AddClips(root, content, null, layers);
    }

    private static void SetHits(BaseContent baseContent, PieceHits hits)
    {
        baseContent.hitByNearMatch = hits.HasFlag(PieceHits.NearMatch);
        baseContent.hitByNearMatchColor = hits.HasFlag(PieceHits.NearMatchColor);
        baseContent.hitByBomb = hits.HasFlag(PieceHits.Bomb);
        baseContent.hitByMatchAtPos = hits.HasFlag(PieceHits.MatchAtPos);
        baseContent.hitByMatchColorAtPos = hits.HasFlag(PieceHits.MatchColorAtPos);
    }

    private static SceneObject Layer(SceneObject art, int layer, string sprite, PieceLook look)
    {
        var holder = new SceneObject($"Layer_{layer}", art);
        holder.AddComponent(
            new BoardSprite
            {
                key = sprite,
                size = look.size,
                order = look.order,
            }
        );
        return holder;
    }

    // Every break of a layer and the last break play the piece's own sound.
    private static void AddSound(
        SceneObject root,
        ISlotContent content,
        BaseContent? baseContent,
        string sound,
        int layers
    )
    {
        var names = Enumerable.Range(0, layers + 1).Select(AnimName.DestroyAnim).Append(AnimName.Destroy);
        var player = root.AddComponent(
            new ContentSound { clips = [.. names.Select(n => new ContentSound.Sound { name = n, clips = [sound] })] }
        );
        content.sound = player;
        content.hasSound = true;
        if (baseContent is null)
            return;
        baseContent.sound = player;
        baseContent.hasSound = true;
    }

    // A break squashes the art; the last one shrinks it away as the burst plays.
    private static void AddClips(SceneObject root, ISlotContent content, BaseContent? baseContent, int layers)
    {
        var player = root.AddComponent(new ClipPlayer { Clips = [Squash(), Shrink(), Rest()] });
        var names = Enumerable.Range(0, layers + 1).Select(AnimName.DestroyAnim);
        var animator = root.AddComponent(
            new ContentAnimator
            {
                anim = player,
                clips =
                [
                    .. names.Select(n => Reaction(n, HitClip)),
                    Reaction(AnimName.Destroy, EndClip),
                    // A pooled piece comes back at full size, whatever its last end left.
                    Reaction(AnimName.Awake, RestClip),
                    Reaction(AnimName.CreateNew, RestClip),
                ],
            }
        );
        content.contentAims = [animator];
        content.hasAnimation = true;
        if (baseContent is null)
            return;
        baseContent.contentAnim = animator;
        baseContent.hasContentAnim = true;
    }

    private static ContentAnimator.Clip Reaction(string name, string clip) =>
        new()
        {
            name = name,
            ready = true,
            contentEffects = [new ContentAnimator.ContentEffect { clip = clip }],
        };

    private static EngineClip Squash() =>
        PieceClips.Squash(HitClip, HitSeconds, ArtPath, new Vector3(1.18f, 0.84f, 1), new Vector3(0.94f, 1.06f, 1));

    private static EngineClip Rest() =>
        new EngineClip(RestClip, 0.01f).Vectors(
            ArtPath,
            ClipBindings.ScaleKey,
            KeyInterpolation.Linear,
            (0f, Vector3.One),
            (0.01f, Vector3.One)
        );

    private static EngineClip Shrink() =>
        new EngineClip(EndClip, EndSeconds).Vectors(
            ArtPath,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (EndSeconds * 0.3f, new Vector3(1.15f, 1.15f, 1)),
            (EndSeconds, new Vector3(0.05f, 0.05f, 1))
        );
}
