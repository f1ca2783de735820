using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>
/// A damped spring that squashes a control while it is held and lets it spring back, overshooting a little, when it
/// is let go. A value type, so a cloned control starts with its own.
/// </summary>
internal struct PressSpring
{
    private const float Stiffness = 900f;
    private const float Damping = 24f;
    private const float RestEpsilon = 0.0005f;

    private float squash;
    private float speed;
    private Vector3 restScale;

    /// <summary>True from a press until the control is back at rest.</summary>
    public bool Moving { get; private set; }

    /// <summary>The share of the squash applied now: 0 at rest, 1 fully squashed (below 0 while overshooting).</summary>
    public readonly float Amount => Moving ? squash : 0f;

    public void Start(SceneObject owner)
    {
        if (!Moving)
            restScale = owner.LocalScale;
        Moving = true;
    }

    public void Step(SceneObject owner, bool held, Vector2 pressedScale, float dt)
    {
        if (!Moving)
            return;
        var target = held ? 1f : 0f;
        speed += ((target - squash) * Stiffness - speed * Damping) * dt;
        squash += speed * dt;
        if (MathF.Abs(target - squash) < RestEpsilon && MathF.Abs(speed) < RestEpsilon * 60f)
            squash = target;
        Apply(owner, pressedScale);
        if (squash == target && !held)
            Stop(owner, pressedScale);
    }

    public void Stop(SceneObject owner, Vector2 pressedScale)
    {
        if (!Moving)
            return;
        squash = 0f;
        speed = 0f;
        Apply(owner, pressedScale);
        Moving = false;
    }

    private readonly void Apply(SceneObject owner, Vector2 pressedScale)
    {
        var factor = Vector2.Lerp(Vector2.One, pressedScale, squash);
        owner.LocalScale = new Vector3(restScale.X * factor.X, restScale.Y * factor.Y, restScale.Z);
    }
}
