/*
 * Raises and lowers the garage lift together with the car on it. LiftCar is the entry: it records
 * the new state, splits the combined mesh and then either snaps everything to the end pose or
 * starts LiftRoutine. While that routine waits out the clip, isLifting lets OnUpdate move the
 * carrier with the platform and reparent the car once the heights meet. Both paths finish in
 * CombineLift, and currentLiftState and currentCar are shared by all of them.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Cars;

/// <summary>
/// The car lift of the garage. Its pieces play "Lift_Up" or "Lift_Down"; a carrier follows the platform, takes the
/// car when the rising carrier reaches the car's bottom and hands it back to the spawn point when the lowered car
/// reaches the lift's base. It is drawn as one combined mesh while it stands still.
/// </summary>
public sealed class LiftObject : Singleton<LiftObject>
{
    public const string LiftUp = "Lift_Up";
    public const string LiftDown = "Lift_Down";
    public const string CarUpState = "CarUp";
    public const string CarDownState = "CarDown";
    private const float SettleSeconds = 0.01f;

    public ClipPlayer[] liftAnimators = [];
    public SceneObject? liftPlane;
    public SceneObject? carRegion;
    public MeshCombiner3D? liftCombiner;
    /// <summary>
    /// Empty until the first move, so a first request for either state counts as a change. It is
    /// set when a move begins, so IsLiftUp is already true while the lift is still rising;
    /// CarActionHandler reads it straight after LiftCar to pick the camera height.
    /// </summary>
    public string currentLiftState = "";
    public bool isLifting;
    public CarObject? currentCar;

    public bool IsLiftUp => currentLiftState == LiftUp;

    public void SetCar(CarObject car) => currentCar = car;

    public void LiftCar(string state, CarObject? car, bool withAnim, Action? onComplete)
    {
        if (car is null)
            return;
        currentCar = car;
        LiftCar(state, withAnim, onComplete);
    }

    public void LiftCar(string state, bool withAnim, Action? onComplete)
    {
        if (liftCombiner is null)
            return;
        // A request for the current state moves nothing and goes straight to the callback.
        if (liftAnimators.Length > 0 && state != currentLiftState)
        {
            currentLiftState = state;
            liftCombiner.DestroyCombinedMeshes();
            // The car must be on the carrier before FreezeAtEnd raises it, or it would be left
            // behind.
            if (!withAnim)
                PlaceCarAtOnce(state);
            if (AnimatorUtils.GetAnimationClip(liftAnimators[0], state) is { } clip)
            {
                if (withAnim)
                    StartRoutine(LiftRoutine(state, clip.Length, onComplete));
                else
                    FreezeAtEnd(state, clip.Length);
                return;
            }
        }
        onComplete?.Invoke();
    }

    private void PlaceCarAtOnce(string state)
    {
        if (currentCar?.Owner is not { } car)
            return;
        if (state == LiftUp && carRegion is not null)
        {
            car.SetParent(carRegion);
            // Shifts the car by the gap between its origin and its bottom: origin at Y 1.0 and
            // bottom at 0.8 put the origin at 1.2.
            if (currentCar.bottom is { } bottom)
                car.Position += car.Position - bottom.Position;
            return;
        }
        if (state == LiftDown && CarDecorManager.Instance?.carSpawnPosition is { } spawn)
        {
            car.SetParent(spawn);
            car.LocalPosition = Vector3.Zero;
            car.LocalRotation = Quaternion.Identity;
            car.LocalScale = Vector3.One;
        }
    }

    private void FreezeAtEnd(string state, float length)
    {
        foreach (var animator in liftAnimators)
        {
            animator.PlayAt(state, 1f);
            // Applies the end pose now, because UpdateLiftPlane reads the platform's height just
            // below.
            animator.Sample(state, length);
            animator.Speed = 0f;
        }
        UpdateLiftPlane();
        CombineLift();
    }

    private IEnumerator<object?> LiftRoutine(string state, float length, Action? onComplete)
    {
        // An earlier FreezeAtEnd leaves the animators at speed 0, which would hold the clip still.
        ResetSpeed();
        PlayAnimation(state);
        isLifting = true;
        yield return Wait.ForSeconds(length);
        onComplete?.Invoke();
        isLifting = false;
        CombineLift();
    }

    protected override void OnUpdate()
    {
        if (!isLifting)
            return;
        UpdateLiftPlane();
        if (currentCar?.Owner is not { } car || carRegion is null)
            return;
        if (currentLiftState == LiftUp)
            HandOverUp(car);
        else
            HandOverDown(car);
    }

    private void HandOverUp(SceneObject car)
    {
        var bottomY = currentCar!.bottom?.Position.Y ?? car.Position.Y;
        // The parent check makes the handover happen once per rise, though this runs on every
        // update.
        if (carRegion!.Position.Y < bottomY || ReferenceEquals(car.Parent, carRegion))
            return;
        car.SetParent(carRegion);
        currentCar.PlayAnimation(CarUpState);
    }

    private void HandOverDown(SceneObject car)
    {
        if (CarDecorManager.Instance?.carSpawnPosition is not { } spawn || ReferenceEquals(car.Parent, spawn))
            return;
        if (car.Position.Y > Owner.Position.Y)
            return;
        car.SetParent(spawn);
        car.TweenLocalPosition(Vector3.Zero, SettleSeconds);
        currentCar!.PlayAnimation(CarDownState);
    }

    public void SampleTime(string state, float normalizedTime)
    {
        foreach (var animator in liftAnimators)
            AnimatorUtils.SampleTime(animator, state, normalizedTime);
    }

    public void PlayAnimation(string state)
    {
        foreach (var animator in liftAnimators)
            animator.Play(state);
    }

    public void ResetSpeed()
    {
        foreach (var animator in liftAnimators)
            animator.Speed = 1f;
    }

    public void UpdateLiftPlane()
    {
        if (carRegion is null || liftPlane is null)
            return;
        carRegion.Position = carRegion.Position with { Y = liftPlane.Position.Y };
    }

    public void CombineLift()
    {
        // CarActionManager.SetCar clears CanCombine while the steps restore themselves, then
        // combines once at the end. Without a manager the lift still combines.
        if (CarDecorManager.Instance is { CanCombine: false })
            return;
        liftCombiner?.CombineMesh();
    }
}
