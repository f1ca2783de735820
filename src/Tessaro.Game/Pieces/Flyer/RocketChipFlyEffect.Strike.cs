using System.Collections;
using System.Numerics;

namespace Tessaro.Pieces.Flyer;

// TODO(feature): these members belong to the board's strike effect; they move there when it is built.
public sealed partial class RocketChipFlyEffect
{
    private const float ReachDistance = 0.02f;

    public Slot? targetSlot;
    public Vector3 targetPosition;
    public Vector3 startPosition;
    public bool isReached;

    /// <summary>The launcher's strike, invoked once with the target slot on arrival.</summary>
    public Action<Slot?>? onReachSlot;

    /// <summary>Aims at a slot's centre.</summary>
    public void SetTarget(Slot slot)
    {
        targetSlot = slot;
        targetPosition = slot.Owner.Position;
    }

    /// <summary>The flight moves itself each frame; the strike routine must not move it.</summary>
    public Vector3 GetNewPosition(Vector3 target) => Vector3.Zero;

    public override void Play(Engine.Scenes.SceneObject? followTf) { }

    // TODO(feature): the flight derives from StrikeEffect; until then it is complete on arrival and launches itself
    public override bool IsComplete() => isReached;

    public override void Launch() { }

    private void ResetStrike()
    {
        targetSlot = null;
        isReached = false;
        onReachSlot = null;
    }

    /// <summary>Flies each frame and strikes once the effect sits on a target that still holds.</summary>
    private IEnumerator IE_Fly()
    {
        while (!isReached)
        {
            FlightStep();
            if (
                targetSlot is not null
                && DistanceXY(Owner.Position, targetPosition) <= ReachDistance
                && IsValidateTarget()
            )
                Arrive();
            yield return null;
        }
    }

    private void Arrive()
    {
        isReached = true;
        flying = false;
        var slot = targetSlot;
        SafeInvokeUtil.SafeInvoke(onReachSlot, slot);
        Kill();
    }
}
