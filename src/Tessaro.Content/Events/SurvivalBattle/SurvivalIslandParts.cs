using System.Numerics;
using Tessaro.Content.Social;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;

namespace Tessaro.Content.Events;

/// <summary>
/// The pieces of the island screen: the rafts that snake up the sea from the start island to the final one, and the
/// toy figures that stand on them, each with its own little set of clips.
/// </summary>
public static class SurvivalIslandParts
{
    public const string RaftSprite = "ui/survival/oil_raft";
    public const string StartIslandSprite = "ui/survival/island_start";
    public const string FinalIslandSprite = "ui/survival/island_final";
    public const string FigureSprite = "ui/survival/figure";
    public const string SplashSprite = "ui/survival/splash";

    static readonly Vector2 RaftSize = new(250, 150);
    static readonly Vector2 IslandSize = new(330, 190);
    static readonly Vector2 FigureSize = new(84, 132);

    /// <summary>Where each platform sits in the sea, as fractions of it: a zig-zag climbing away from the viewer.</summary>
    static readonly Vector2[] Spots =
    [
        new(0.38f, 0.08f),
        new(0.19f, 0.215f),
        new(0.62f, 0.29f),
        new(0.80f, 0.40f),
        new(0.48f, 0.50f),
        new(0.20f, 0.60f),
        new(0.46f, 0.70f),
        new(0.74f, 0.79f),
        new(0.47f, 0.90f),
    ];

    /// <summary>The others' places around the player, in the order figures take them, as raft units.</summary>
    static readonly Vector2[] StandPlaces =
    [
        new(-62, 22),
        new(62, 22),
        new(-30, 44),
        new(30, 44),
        new(-94, 10),
        new(94, 10),
        new(0, 56),
    ];

    /// <summary>Where the fallen land in the water around a raft; the first is a failed player's.</summary>
    static readonly Vector2[] FallPlaces = [new(-150, -46), new(156, -40), new(-112, -96), new(120, -104)];

    public static int Count => Spots.Length;

    /// <summary>A figure shrinks with distance: the far rafts look smaller.</summary>
    public static float ScaleAt(int index) => 1f - 0.04f * index;

    /// <summary>Builds the nine platforms under <paramref name="sea"/>, farthest first so nearer ones draw over them.</summary>
    public static OilLand[] Platforms(SceneObject sea)
    {
        var lands = new OilLand[Spots.Length];
        for (var i = Spots.Length - 1; i >= 0; i--)
            lands[i] = Platform(sea, i);
        return lands;
    }

    static OilLand Platform(SceneObject sea, int index)
    {
        var island = index == 0 || index == Spots.Length - 1;
        var scale = ScaleAt(index);
        var size = (island ? IslandSize : RaftSize) * scale;
        var node = Kit.Kit.Node(sea, "OilLand_" + index, size);
        node.AnchorMin = node.AnchorMax = Spots[index];
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = Vector2.Zero;
        var sprite =
            index == 0 ? StartIslandSprite
            : island ? FinalIslandSprite
            : RaftSprite;
        var art = Kit.Kit.Image(node.Owner, "Art", sprite, size);
        art.PreserveAspect = true;
        art.HitTarget = false;
        art.Rect.Pivot = new Vector2(0.5f, 0.3f);
        art.Rect.Stretch();
        var surface = Spot(node.Owner, "Surface", new Vector2(0, 16) * scale);
        var fall = FallPlaces.Select((place, k) => Spot(node.Owner, "Fall_" + k, place * scale)).ToArray();
        var stands = StandPlaces.Select((place, k) => Spot(node.Owner, "Stand_" + k, place * scale)).ToArray();
        // The back places draw first, then the player's in front of them.
        foreach (var stand in stands.OrderByDescending(static s => s.GetComponent<UiRect>()!.AnchoredPosition.Y))
            stand.SetAsLastSibling();
        var player = Spot(node.Owner, "PlayerPos", new Vector2(0, 16) * scale);
        var clips = node.Owner.AddComponent(
            new ClipPlayer { Clips = [RaftIdle(island), Bounce(), Sink()], DefaultClip = OilLand.IdleClip }
        );
        return node.Owner.AddComponent(
            new OilLand
            {
                IsIsland = island,
                surface = surface,
                playerPos = player,
                fallPoses = fall,
                winOtherPoses = stands,
                skeletonAnim = clips,
                targetScale = scale,
            }
        );
    }

    static SceneObject Spot(SceneObject parent, string name, Vector2 offset)
    {
        var spot = Kit.Kit.Node(parent, name, Vector2.Zero);
        spot.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, offset);
        return spot.Owner;
    }

    // Rafts rock on the swell; islands only breathe.
    static Clip RaftIdle(bool island) =>
        new Clip(OilLand.IdleClip, 2.4f, ClipWrap.Loop)
            .Floats(
                "Art",
                ClipBindings.AngleKey,
                KeyInterpolation.Smooth,
                (0f, 0f),
                (0.6f, island ? 0.5f : 3f),
                (1.8f, island ? -0.5f : -3f),
                (2.4f, 0f)
            )
            .Vectors(
                "Art",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (1.2f, new Vector3(1.01f, island ? 1.01f : 1.04f, 1f)),
                (2.4f, Vector3.One)
            );

    static Clip Bounce() =>
        new Clip(OilLand.BounceClip, 0.4f).Vectors(
            "Art",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.1f, new Vector3(1.1f, 0.82f, 1f)),
            (0.24f, new Vector3(0.96f, 1.07f, 1f)),
            (0.4f, Vector3.One)
        );

    // The raft tips over and slips under the water line.
    static Clip Sink() =>
        new Clip(OilLand.FallClip, 1.8f, ClipWrap.ClampForever)
            .Floats("Art", ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.5f, -9f), (1.8f, -16f))
            .Vectors(
                "Art",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (0.4f, new Vector3(1.04f, 0.9f, 1f)),
                (1.8f, new Vector3(0.7f, 0f, 1f))
            );

    /// <summary>A toy mechanic with the player's portrait for a face.</summary>
    public static SurvialBattlePlayer Figure(SceneObject parent, string name)
    {
        var node = Kit.Kit.Node(parent, name, FigureSize);
        node.Place(new Vector2(0.5f, 0.5f), FigureSize);
        node.Pivot = new Vector2(0.5f, 0f);
        var pose = Kit.Kit.Node(node.Owner, "Pose").Stretch();
        pose.Pivot = new Vector2(0.5f, 0f);
        var body = Kit.Kit.Image(pose.Owner, "Body", FigureSprite, FigureSize);
        body.Rect.Stretch();
        body.PreserveAspect = true;
        body.HitTarget = false;
        var face = Kit.Kit.Image(pose.Owner, "Face", "icons/avatars/avatar_0", new Vector2(66, 66));
        face.Rect.Place(new Vector2(0.5f, 1f), face.Rect.SizeDelta, new Vector2(0, -8));
        face.Rect.Pivot = new Vector2(0.5f, 1f);
        face.HitTarget = false;
        var avatar = SocialKit.Avatar(face);
        var images = node.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        var clips = node.Owner.AddComponent(
            new ClipPlayer
            {
                Clips = [Crouch(), Airborne(), Land(), LeapOut(), StandIdle()],
                DefaultClip = StandIdleName,
            }
        );
        return node.Owner.AddComponent(
            new SurvialBattlePlayer
            {
                animator = clips,
                avatar = avatar,
                images = images,
            }
        );
    }

    const string StandIdleName = SurvialBattlePlayer.IdleClip;

    static Clip Pose(string name, float length, params (float, Vector3)[] keys) =>
        new Clip(name, length).Vectors("Pose", ClipBindings.ScaleKey, KeyInterpolation.Smooth, keys);

    static Clip Crouch() =>
        Pose(SurvialBattlePlayer.JumpStartClip, 0.13f, (0f, Vector3.One), (0.13f, new Vector3(1.16f, 0.78f, 1f)));

    static Clip Airborne() =>
        Pose(
            SurvialBattlePlayer.JumpAirClip,
            0.22f,
            (0f, new Vector3(0.86f, 1.18f, 1f)),
            (0.22f, new Vector3(1.02f, 0.98f, 1f))
        );

    static Clip Land() =>
        Pose(
            SurvialBattlePlayer.JumpLandClip,
            0.3f,
            (0f, new Vector3(1.22f, 0.74f, 1f)),
            (0.14f, new Vector3(0.93f, 1.1f, 1f)),
            (0.3f, Vector3.One)
        );

    // A leap with flailing arms: the whole figure spins a little on its way into the sea.
    static Clip LeapOut() =>
        Pose(
                SurvialBattlePlayer.JumpOutClip,
                0.62f,
                (0f, new Vector3(1.14f, 0.8f, 1f)),
                (0.12f, new Vector3(0.84f, 1.2f, 1f)),
                (0.62f, new Vector3(1f, 1f, 1f))
            )
            .Floats("Pose", ClipBindings.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.3f, 24f), (0.62f, -18f));

    static Clip StandIdle() =>
        new Clip(StandIdleName, 1.3f, ClipWrap.Loop).Vectors(
            "Pose",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.65f, new Vector3(0.98f, 1.04f, 1f)),
            (1.3f, Vector3.One)
        );
}
