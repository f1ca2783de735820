using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// The walker's handle: places the body at a saved position, reads its position back, and looks each frame for an
/// interactable object straight ahead within reach, telling the interaction panel whether there is one.
/// </summary>
public sealed class PlayerController : Component
{
    public const string INTERACTABLE = "Interactable";
    private static readonly LiveSlot<PlayerController> slot = new();

    public Camera3D? mFpsCamera;
    public SceneObject? mRaycastOrigin;
    public float mInteractDistance = 2.2f;

    public event Action<bool>? onRaycastHit;

    public RaycastHit3D? mHitInfo { get; private set; }

    private bool panelShown;

    public static PlayerController? Instance => slot.Value;

    public Camera3D? FpsCamera => mFpsCamera;

    protected override void OnCreate() => slot.Claim(this);

    protected override void OnDestroyed() => slot.Release(this);

    /// <summary>Puts the body exactly at the saved place, the walk switched off meanwhile.</summary>
    public void SetPosition(PlayerPos playerPos)
    {
        var walk = Owner.GetComponent<FPSController>();
        if (walk is not null)
            walk.Enabled = false;
        Owner.Position = playerPos.Position;
        Owner.Rotation = playerPos.Rotation;
        if (walk is not null)
            walk.Enabled = true;
    }

    public PlayerPos GetPlayerPos() => new(Owner.Position, Owner.Rotation);

    public void SetInteractPanelActive(bool isActive) => onRaycastHit?.Invoke(isActive);

    /// <summary>Hands the interaction to the interactable object under the walker's gaze, if any.</summary>
    public void Interact()
    {
        if (mHitInfo is not { } hit)
            return;
        for (var node = hit.Object; node is not null; node = node.Parent)
        {
            if (node.GetComponent<InteractableObject>() is { } target)
            {
                target.Interact();
                return;
            }
        }
    }

    // The gaze: a ray from the origin along its forward axis, through triggers, to the first thing in reach.
    protected override void OnUpdate()
    {
        var origin = mRaycastOrigin ?? mFpsCamera?.Owner;
        if (origin is null)
            return;
        var ray = new Ray(origin.Position, origin.TransformDirection(Vector3.UnitZ));
        var hit = Physics3D.Raycast(ray, mInteractDistance, hitTriggers: false);
        mHitInfo = hit is { } found && InteractableOf(found.Object) ? hit : null;
        var show = mHitInfo is not null;
        if (show == panelShown)
            return;
        panelShown = show;
        SetInteractPanelActive(show);
    }

    private static bool InteractableOf(SceneObject obj)
    {
        for (var node = obj; node is not null; node = node.Parent)
        {
            if (node.Tag == INTERACTABLE || node.GetComponent<InteractableObject>() is not null)
                return true;
        }
        return false;
    }
}
