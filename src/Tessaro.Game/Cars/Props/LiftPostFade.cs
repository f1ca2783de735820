using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Hides one lift post while it stands between the camera and what the camera looks at, so a close view of a part
/// is never blocked by the yellow column in front of it, and while it stands just beyond the car in line with the
/// view, where the car hides its foot and the column seems to rise out of the car's roof.
/// </summary>
public sealed class LiftPostFade : Component
{
    /// <summary>The post's reach from its axis, with the margin at which it starts to cover a view.</summary>
    public float radius = 0.8f;

    /// <summary>The point of the bay that views are measured to: the car's middle.</summary>
    public Vector3 focus = new(0, 0.9f, 0);

    /// <summary>How far beyond the car's middle, along the view, a post still has its foot hidden by the car.</summary>
    public float behind = 3f;

    /// <summary>How long the post takes to fade out of the way or back in.</summary>
    public float fadeSeconds = 0.3f;

    private readonly List<(MeshRenderer3D Renderer, Material3D Look, BlendMode3D Blend, float Alpha)> looks = [];
    private float shown = 1f;

    /// <summary>How much of the post shows, from 0 (out of the way) to 1.</summary>
    public float Shown => shown;

    // Each renderer draws the post through copies of its materials, so fading one post leaves the others as they are.
    protected override void OnStart()
    {
        foreach (var renderer in Owner.GetComponentsInChildren<MeshRenderer3D>())
        {
            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                var look = renderer.Materials[i].Copy();
                renderer.Materials[i] = look;
                looks.Add((renderer, look, look.Blend, look.Color.A));
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (Camera3D.Main is not { } camera)
            return;
        var target = Covers(camera.Owner.Position, camera.Owner.TransformDirection(Vector3.UnitZ)) ? 0f : 1f;
        if (shown == target)
            return;
        var step = fadeSeconds <= 0f ? 1f : World.Clock.UnscaledDeltaTime / fadeSeconds;
        shown = target > shown ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step);
        Apply();
    }

    // Partly shown, the post draws faded; fully shown it is opaque again, and fully gone it is not drawn at all.
    private void Apply()
    {
        foreach (var (renderer, look, blend, alpha) in looks)
        {
            renderer.Enabled = shown > 0f;
            look.Blend = shown < 1f ? BlendMode3D.Fade : blend;
            look.Color = look.Color.WithAlpha(alpha * shown);
        }
    }

    /// <summary>Whether the post's axis passes near the line of sight in front of the car or just behind it.</summary>
    public bool Covers(Vector3 eye, Vector3 forward)
    {
        var flatForward = new Vector2(forward.X, forward.Z);
        if (flatForward.LengthSquared() < 1e-6f)
            return false;
        flatForward = Vector2.Normalize(flatForward);
        var from = new Vector2(eye.X, eye.Z);
        var toFocus = new Vector2(focus.X, focus.Z) - from;
        // The sight is measured to the car's middle along the view, and on past it as far as the car hides a post.
        var reach = Vector2.Dot(toFocus, flatForward);
        if (reach <= 0f)
            return false;
        var post = new Vector2(Owner.Position.X, Owner.Position.Z) - from;
        var along = Vector2.Dot(post, flatForward);
        if (along <= 0f || along >= reach + behind)
            return false;
        var aside = post - flatForward * along;
        return aside.Length() < radius;
    }
}
