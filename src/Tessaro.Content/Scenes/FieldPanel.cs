/*
 * Makes the object that boards are built under, together with the player and panel component that
 * open and close it. Build gives the panel the names of the two clips, and the panel selects a
 * clip on the player by name. The object starts inactive, so boards placed under it stay unseen
 * until it is turned on.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using EngineClip = Tessaro.Engine.Animation.Clip;

namespace Tessaro.Content.Scenes;

/// <summary>
/// The board's panel: every board of the scene is built under it. It pops in when a level starts and shrinks away
/// when the end bonus is skipped.
/// </summary>
public static class FieldPanel
{
    public const string Name = "Field";
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";

    private const string Self = "";
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.3f;

    public static CPanel Build(SceneObject parent)
    {
        var field = new SceneObject(Name, parent);
        // The clips carry the same name constants that the panel gets below, which is what lets it
        // find them.
        var player = field.AddComponent(new ClipPlayer { Clips = [Show(), Hide()] });
        var panel = field.AddComponent(
            new CPanel
            {
                show = ShowClip,
                hide = HideClip,
                anim = player,
            }
        );
        field.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Grows from 0.9 to 1.03 at 0.18 s, then settles at exactly 1, so the board is played at its
    /// true size.
    /// </summary>
    private static EngineClip Show() =>
        new EngineClip(ShowClip, ShowSeconds).Vectors(
            Self,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, new Vector3(0.9f, 0.9f, 1)),
            (ShowSeconds * 0.6f, new Vector3(1.03f, 1.03f, 1)),
            (ShowSeconds, Vector3.One)
        );

    /// <summary>
    /// Swells to 1.04 at 0.09 s before shrinking to 0.01. The panel is left at that tiny scale, and
    /// the first key of Show brings it back.
    /// </summary>
    private static EngineClip Hide() =>
        new EngineClip(HideClip, HideSeconds).Vectors(
            Self,
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (HideSeconds * 0.3f, new Vector3(1.04f, 1.04f, 1)),
            (HideSeconds, new Vector3(0.01f, 0.01f, 1))
        );
}
