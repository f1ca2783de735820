using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>
/// Hides one lift post while it stands between the camera and what the camera looks at, so a close view of a part
/// is never blocked by the yellow column in front of it.
/// </summary>
public sealed class LiftPostFade : Component
{
    /// <summary>The post's reach from its axis, with the margin at which it starts to cover a view.</summary>
    public float radius = 0.8f;

    /// <summary>The point of the bay that views are measured to: the car's middle.</summary>
    public Vector3 focus = new(0, 0.9f, 0);

    private List<MeshRenderer3D> renderers = [];
    private bool shown = true;

    protected override void OnStart() => renderers = Owner.GetComponentsInChildren<MeshRenderer3D>();

    protected override void OnLateUpdate()
    {
        if (Camera3D.Main is not { } camera)
            return;
        var visible = !Covers(camera.Owner.Position, camera.Owner.TransformDirection(Vector3.UnitZ));
        if (visible == shown)
            return;
        shown = visible;
        foreach (var renderer in renderers)
            renderer.Enabled = visible;
    }

    /// <summary>Whether the post's axis passes near the line of sight before the sight reaches the car.</summary>
    public bool Covers(Vector3 eye, Vector3 forward)
    {
        var flatForward = new Vector2(forward.X, forward.Z);
        if (flatForward.LengthSquared() < 1e-6f)
            return false;
        flatForward = Vector2.Normalize(flatForward);
        var from = new Vector2(eye.X, eye.Z);
        var toFocus = new Vector2(focus.X, focus.Z) - from;
        // The sight ends where it comes level with the car's middle along the view.
        var reach = Vector2.Dot(toFocus, flatForward);
        if (reach <= 0f)
            return false;
        var post = new Vector2(Owner.Position.X, Owner.Position.Z) - from;
        var along = Vector2.Dot(post, flatForward);
        if (along <= 0f || along >= reach)
            return false;
        var aside = post - flatForward * along;
        return aside.Length() < radius;
    }
}
