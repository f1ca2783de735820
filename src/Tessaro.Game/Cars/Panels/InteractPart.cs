using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// A restored part the player can play with outside the steps (a door that opens, seats that bounce): it registers a
/// button over itself with the panels' button layer, and plays its clips drawn from its own meshes.
/// </summary>
public abstract class InteractPart : Component
{
    private const float ClipEndMargin = 0.1f;
    private const float SightReach = 1000f;

    public SceneObject? transInteract;
    public CarPart? carPart;
    public ClipPlayer? partAnimator;
    public Tween? animTween;

    protected override void OnCreate()
    {
        if (CarEventManager.Instance?.interactEvent is { } buttons)
            buttons.AddPart(this);
    }

    public bool CanInteract => carPart is { NewVersionActive: true };

    public abstract void OnInteract();

    /// <summary>Plays a clip of the part; a clip still running is ended first so its part goes back into the car mesh.</summary>
    public void PlayAnimClip(Clip? clip, bool immediate)
    {
        // The pending end puts the part back first; the new clip takes it out again, so it is always drawn alone
        // while it moves.
        if (animTween is { } pending && pending.IsActive)
            pending.Complete();
        CarActionHandler.ExcludeObject(Owner);
        CarCombiner.Instance?.CombineMesh();
        if (clip is null || partAnimator is null)
        {
            EndClip();
            return;
        }
        partAnimator.Enabled = true;
        partAnimator.PlayAt(clip.Name, immediate ? 1f : 0f);
        if (immediate)
        {
            EndClip();
            return;
        }
        animTween = Tween.Delay(Owner, clip.Length + ClipEndMargin, EndClip);
    }

    private void EndClip()
    {
        CarActionHandler.RemoveExcludeObject(Owner);
        CarCombiner.Instance?.CombineMesh();
        animTween = null;
    }

    /// <summary>Whether the car's own mesh stands between the button's point and a target.</summary>
    public bool IsHiddenByObject(SceneObject target)
    {
        if (transInteract is null)
            return false;
        var direction = target.Position - transInteract.Position;
        transInteract.Rotation = Pose3D.LookRotation(direction, Vector3.UnitY);
        var ray = new Ray(transInteract.Position, Vector3.Normalize(direction));
        return Physics3D.Raycast(ray, SightReach, Layers3D.Mask(CarLayers.Car)) is not null;
    }
}

/// <summary>A part that opens on one tap and closes on the next: a door, the hood, the trunk.</summary>
public sealed class TogglePart : InteractPart
{
    public Clip? openClip;
    public Clip? closeClip;
    public bool isOpen;

    /// <summary>
    /// A point on the moving panel (the hood's front edge): the button's point moves as it does, so that an open part
    /// keeps its button with the panel rather than over what opening it shows.
    /// </summary>
    public SceneObject? follow;

    private Vector3 pointAtRest;
    private Vector3 followAtRest;

    protected override void OnCreate()
    {
        base.OnCreate();
        isOpen = false;
        if (transInteract is null || follow is null)
            return;
        pointAtRest = transInteract.LocalPosition;
        followAtRest = Owner.InverseTransformPoint(follow.Position);
    }

    protected override void OnUpdate()
    {
        if (transInteract is null || follow is null)
            return;
        transInteract.LocalPosition = pointAtRest + Owner.InverseTransformPoint(follow.Position) - followAtRest;
    }

    public override void OnInteract()
    {
        PlayAnimClip(isOpen ? closeClip : openClip, false);
        isOpen = !isOpen;
    }

    public void Close()
    {
        if (!isOpen)
            return;
        PlayAnimClip(closeClip, false);
        isOpen = false;
    }
}

/// <summary>A part that plays one clip on every tap.</summary>
public sealed class TouchPart : InteractPart
{
    public Clip? touchClip;

    public override void OnInteract() => PlayAnimClip(touchClip, false);
}
