/*
 * Builds one holder node with three hidden chests under it, made in the order of Sprites. Build
 * creates the two clips once and passes them to Chest for each sprite, so the chests play the same
 * Clip objects through their own players. Tracks find their targets by child name, so "Body" and
 * "Glow" in Chest must match the names used in Appear and Open.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Spawners;

/// <summary>The three chests of a prize presentation with their drop-in and opening clips.</summary>
public static class ChestArt
{
    const float ChestSize = 400f;
    /// <summary>
    /// Times the last key of Appear only; the earlier keys are fixed seconds, so this must stay
    /// above 0.45 to keep the keys in order.
    /// </summary>
    const float AppearSeconds = 0.6f;
    const float OpenSeconds = 0.5f;

    static readonly string[] Sprites = [PrizeIcons.BrownChest, PrizeIcons.SilverChest, PrizeIcons.GoldenChest];

    public static SceneObject Build(SceneObject parent, float y)
    {
        var chests = Kit.Kit.Node(parent, "Chests", new Vector2(10, 10));
        chests.AnchoredPosition = new Vector2(0, y);
        var clips = new List<Clip> { Appear(), Open() };
        foreach (var sprite in Sprites)
            Chest(chests.Owner, sprite, clips);
        return chests.Owner;
    }

    static void Chest(SceneObject parent, string sprite, List<Clip> clips)
    {
        // The node is named after the text behind the last slash, so "a/b" gives "b"; without a
        // slash LastIndexOf returns -1 and the whole string is kept.
        var chest = Kit.Kit.Node(parent, sprite[(sprite.LastIndexOf('/') + 1)..], new Vector2(ChestSize, ChestSize));
        var glow = Kit.Kit.Image(chest.Owner, "Glow", "ui/glow_rays", new Vector2(ChestSize * 1.6f, ChestSize * 1.6f));
        glow.HitTarget = false;
        // Starts dark: Open switches it on at 0.25 s, and Appear switches it off again at 0 for a
        // replay.
        glow.Owner.SetActive(false);
        var body = Kit.Kit.Image(chest.Owner, "Body", sprite, new Vector2(ChestSize, ChestSize));
        body.PreserveAspect = true;
        body.HitTarget = false;
        chest.Owner.AddComponent(new ClipPlayer { Clips = [.. clips] });
        chest.Owner.SetActive(false);
    }

    // Pops up from nothing, squashes as it lands and settles (layout owns positions, so it moves by scale alone).
    static Clip Appear() =>
        new Clip(PrizeSpawner.ChestAnimation.APPEAR, AppearSeconds)
            .Vectors(
                "Body",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.05f)),
                (0.3f, new Vector3(1.15f, 0.85f, 1f)),
                (0.45f, new Vector3(0.95f, 1.06f, 1f)),
                (AppearSeconds, Vector3.One)
            )
            .Active("Glow", (0f, false));

    // Shakes, swells and lets its light out.
    static Clip Open() =>
        new Clip(PrizeSpawner.ChestAnimation.OPEN, OpenSeconds)
            .Floats(
                "Body",
                ClipBindings.AngleKey,
                KeyInterpolation.Smooth,
                (0f, 0f),
                (0.1f, -8f),
                (0.2f, 8f),
                (0.3f, -5f),
                (0.4f, 0f)
            )
            .Vectors(
                "Body",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (0.3f, new Vector3(1.2f)),
                (OpenSeconds, new Vector3(1.1f))
            )
            .Active("Glow", (0.25f, true));
}
