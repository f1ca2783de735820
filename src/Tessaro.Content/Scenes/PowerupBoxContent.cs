/*
 * Assembles the power-up box as a root with a dimmer, a box holding its lid and four exit points,
 * and a clip player on the root. Build makes one clip for each row of throwsByLevel, and
 * PowerupBoxCtrl receives the player, the dimmer and the exits. The clips find their nodes by path
 * from the root and raise events named after the boosters, so node names, paths and booster names
 * have to stay in step.
 */
using System.Numerics;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Rules;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Scenes;

/// <summary>
/// The power-up box of the level scene: a blue toolbox that pops up over the dimmed board, throws its lid open and
/// tosses out one booster after another, more of them the higher the box's level.
/// </summary>
public static class PowerupBoxContent
{
    // Over the board, under the flying icons.
    private const string Layer = nameof(Tessaro.Board.SortingLayer.Foreground);
    /// <summary>
    /// These paths must match the node names given in Build, because the clips reach the box and
    /// lid only through them.
    /// </summary>
    private const string BoxPath = "Box";
    private const string LidPath = "Box/Lid";
    private const int DimOrder = 60;
    private const int BoxOrder = 70;
    private const float BoxWidth = 2.6f;
    private const float PopSeconds = 0.45f;
    /// <summary>
    /// Later than PopSeconds, so the box has settled at 0.45 s before the lid moves; the lid is
    /// fully open at 0.8 s, ahead of the first throw at 1 s.
    /// </summary>
    private const float LidOpenAt = 0.55f;
    private const float FirstThrowAt = 1f;
    private const float ThrowGap = 0.35f;
    /// <summary>
    /// The lid starts closing 0.3 s before this, at 4.0 s. The longest row makes its last throw at
    /// 1 + 3 * 0.35 = 2.05 s, so a much longer row or a wider gap would need this moved back.
    /// </summary>
    private const float ShrinkAt = 4.3f;
    private const float ShowSeconds = 4.8f;

    /// <summary>
    /// Both lid places are relative to the box, so the lid follows the box's scale.
    /// </summary>
    private static readonly Vector3 lidClosed = new(0, 0.62f, 0);
    private static readonly Vector3 lidOpen = new(-0.35f, 1.05f, 0);

    /// <summary>What each box level throws, in order.</summary>
    private static readonly string[][] throwsByLevel =
    [
        ["Rocket", "Flyer"],
        ["Rocket", "Flyer", "Bomb"],
        ["Rocket", "Flyer", "Bomb", "Disco"],
    ];

    public static PowerupBoxCtrl Build()
    {
        var root = new SceneObject(nameof(PowerupBoxCtrl));
        var dim = Dim(root);
        var box = new SceneObject(BoxPath, root);
        Art(box, "board/powerup_box", BoxWidth, BoxOrder);
        var lid = new SceneObject("Lid", box) { LocalPosition = lidClosed };
        Art(lid, "board/powerup_box_lid", BoxWidth, BoxOrder + 1);
        // Select passes each row with its index, which Show turns into the clip's name.
        var player = root.AddComponent(new ClipPlayer { Clips = [.. throwsByLevel.Select(Show)] });
        // The box stays hidden until a clip's first key switches it on. The player sits on the
        // root, outside the object being hidden.
        box.SetActive(false);
        return root.AddComponent(
            new PowerupBoxCtrl
            {
                dimedImage = dim,
                skeletonAnimation = player,
                rocketPos = Exit(box, "RocketPos", -0.45f),
                flyerPos = Exit(box, "FlyerPos", -0.15f),
                bombPos = Exit(box, "BombPos", 0.15f),
                discoPos = Exit(box, "DiscoPos", 0.45f),
                collectionEffect = CollectEffectTemplates.Collection.Main,
            }
        );
    }

    private static SpriteRenderer Dim(SceneObject root) => BoardDim.Make(root, "Dim", Layer, DimOrder);

    private static void Art(SceneObject node, string key, float width, int order)
    {
        var art = node.AddComponent(new SpriteRenderer { Sprite = EffectSprites.Get(key), SortingLayerName = Layer });
        // Scales the picture to the asked width and keeps its proportions: a 5.2 by 4 sprite at
        // width 2.6 becomes 2.6 by 2. With no sprite, or one of zero width, the size is left
        // alone, which also avoids dividing by zero.
        if (art.Sprite is { } sprite && sprite.Size.X > 0)
            art.Size = sprite.Size * (width / sprite.Size.X);
        art.SortingOrder = order;
    }

    /// <summary>
    /// Exits are children of the box, so they move and scale with it.
    /// </summary>
    private static SceneObject Exit(SceneObject box, string name, float x) =>
        new(name, box) { LocalPosition = new Vector3(x, 0.5f, 0) };

    /// <summary>One box level's show, named by its level number: pop in, open, throw, shrink away.</summary>
    private static EngineClip Show(string[] throws, int index)
    {
        // Index 0 gives clip "1". The invariant culture keeps the name the same on every machine.
        var clip = new EngineClip((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ShowSeconds)
            .Active(BoxPath, (0f, true))
            .Vectors(
                BoxPath,
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.05f, 0.05f, 1)),
                (PopSeconds * 0.7f, new Vector3(1.15f, 1.15f, 1)),
                (PopSeconds, Vector3.One),
                (ShrinkAt, Vector3.One),
                (ShrinkAt + 0.2f, new Vector3(1.1f, 1.1f, 1)),
                (ShowSeconds, new Vector3(0.05f, 0.05f, 1))
            )
            .Vectors(
                LidPath,
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, lidClosed),
                (LidOpenAt, lidClosed),
                (LidOpenAt + 0.25f, lidOpen),
                (ShrinkAt - 0.3f, lidOpen),
                (ShrinkAt, lidClosed)
            )
            .Floats(
                LidPath,
                ClipBindings.AngleKey,
                KeyInterpolation.Smooth,
                (0f, 0f),
                (LidOpenAt, 0f),
                (LidOpenAt + 0.25f, 24f),
                (ShrinkAt - 0.3f, 24f),
                (ShrinkAt, 0f)
            );
        // For the first row this raises "Rocket" at 1 s and "Flyer" at 1.35 s.
        for (var i = 0; i < throws.Length; i++)
            clip.Event(FirstThrowAt + i * ThrowGap, throws[i]);
        return clip;
    }
}
