/*
 * Builds the goals banner and its one animation in code, and makes it known to the popup manager
 * through Register. Build lays out the ribbon, the text and three stars, then puts a clip player
 * on the root and hands it to the popup component. The clip made by On finds its targets by path
 * from that root, so the node names given in Build and Star must match the paths used there.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Home;

/// <summary>
/// The banner that bursts onto the board when a level's goals are met: a ribbon with the cheer and three stars that
/// pop in one after another, held a moment and faded out before the bonus bombs fly. It takes no input.
/// </summary>
public static class GameLogoPopupContent
{
    public const string Cheer = "Goals Complete!";
    private const float PopSeconds = 0.35f;
    /// <summary>
    /// Has to come after the last star settles at 0.35 + 2 × 0.12 + 0.3 = 0.89 s; the whole banner
    /// then rests for about 0.4 s before it fades.
    /// </summary>
    private const float HoldUntil = 1.3f;
    private const float Length = 1.6f;
    private const float StarSize = 190f;
    /// <summary>
    /// Shorter than the 0.3 s one star takes to pop, so neighbouring stars overlap in time.
    /// </summary>
    private const float StarStagger = 0.12f;

    public static readonly Template<GameLogoPopup> Logo = new(nameof(PopupID.GameLogoPopup), Build);

    public static void Register(PopupManager manager)
    {
        // The asset is registered under the same name the template carries, before the manager is
        // given its reference; the lambda puts off reading the root until it is called.
        PopupAssets.Register(nameof(PopupID.GameLogoPopup), () => Logo.Root);
        manager.AddTemplateRef(PopupID.GameLogoPopup);
    }

    private static GameLogoPopup Build(SceneObject root)
    {
        root.AddComponent(new UiRect()).Stretch();
        // Besides letting taps through, this group gives the clip's alpha track, whose empty path
        // means the root, something to fade.
        root.AddComponent(new CanvasGroup { Interactable = false, BlocksHits = false });
        var logo = Kit.Kit.Node(root, "Logo", new Vector2(1000, 520));
        logo.Place(new Vector2(0.5f, 0.5f), logo.SizeDelta, new Vector2(0, 120));
        var ribbon = Kit.Kit.Image(logo.Owner, "Ribbon", KitSprites.Ribbon, new Vector2(1000, 230), ImageType.Sliced);
        ribbon.HitTarget = false;
        ribbon.Rect.Place(new Vector2(0.5f, 0f), ribbon.Rect.SizeDelta, new Vector2(0, 40));
        var text = Kit.Kit.Node(ribbon.Owner, "Text").Stretch(new Padding(120, 120, 40, 66));
        KitText.Title(text.Owner.AddComponent(new Label { Text = Cheer }), 84f);
        for (var i = 0; i < 3; i++)
            Star(logo.Owner, i);
        var player = root.AddComponent(new ClipPlayer { Clips = [On()] });
        return root.AddComponent(new GameLogoPopup { id = PopupID.GameLogoPopup, logoSkeleton = player });
    }

    private static void Star(SceneObject logo, int index)
    {
        var star = Kit.Kit.Image(logo, StarName(index), KitSprites.Star, new Vector2(StarSize, StarSize));
        star.PreserveAspect = true;
        star.HitTarget = false;
        // The middle star sits higher and larger, like a crown over the ribbon.
        var middle = index == 1;
        // The middle star is 237.5 wide against 190 at the sides, and the three stand at -230, 0
        // and 230.
        var size = middle ? StarSize * 1.25f : StarSize;
        star.Rect.Place(
            new Vector2(0.5f, 1f),
            new Vector2(size, size),
            new Vector2((index - 1) * 230f, middle ? 20 : -40)
        );
    }

    private static string StarName(int index) => "Star" + index;

    // Pops the ribbon in with an overshoot, then each star, holds, and fades everything out.
    private static Clip On()
    {
        // Clamping holds the last key, alpha 0, so the banner stays invisible after the end
        // instead of jumping back to its first frame.
        var clip = new Clip(GameLogoPopup.LogoClip, Length, ClipWrap.ClampForever)
            .Vectors(
                "Logo",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.2f, 0.2f, 1)),
                (PopSeconds, new Vector3(1.12f, 1.12f, 1)),
                (PopSeconds + 0.12f, Vector3.One),
                (HoldUntil, Vector3.One),
                (Length, new Vector3(1.1f, 1.1f, 1))
            )
            .Floats(
                "",
                ClipBindings.AlphaKey,
                KeyInterpolation.Smooth,
                (0f, 0f),
                (0.12f, 1f),
                (HoldUntil, 1f),
                (Length, 0f)
            );
        for (var i = 0; i < 3; i++)
        {
            // The stars start at 0.35, 0.47 and 0.59 s. The second zero key at that moment keeps a
            // star hidden until its turn; without it the star would grow slowly from time 0.
            var from = PopSeconds + i * StarStagger;
            clip.Vectors(
                "Logo/" + StarName(i),
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.Zero),
                (from, Vector3.Zero),
                (from + 0.18f, new Vector3(1.3f, 1.3f, 1)),
                (from + 0.3f, Vector3.One)
            );
        }
        return clip;
    }
}
