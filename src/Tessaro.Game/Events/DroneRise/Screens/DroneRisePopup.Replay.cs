using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Events;

public sealed partial class DroneRisePopup
{
    const float TopOfView = 1.2f;

    /// <summary>
    /// Replays the change since the last showing of this run of the game: a rise flies the drone up, lost levels
    /// break propellers, a fall drops it to its stage. The counts seen are remembered for the next showing.
    /// </summary>
    public void CheckAnimation()
    {
        if (droneRiseStatus is not { } status || drone is null)
            return;
        var (d, p, l, lp) = (status.droneNum, status.currentPropeller, lastDroneNum, lastPropellerNum);
        if (l == -1 || l == d)
            ShowUnchanged(status, d, p, l, lp);
        else
        {
            QvLogger.Log("Animation Drone");
            itemManager?.SetProgress(l, l, false, null);
            SetCameraView(l, false);
            drone.FlyToStage(GetTargetPosition(l), true, false);
            drone.SetCurrentPropeller(lp == -1 ? p : lp, true, null);
            if (l < d)
                ReplayRise(l, d, p, lp);
            else
                ReplayFall(status, l, d, p);
        }
        LocalStorage.SetObject(DroneRiseStatus.LastDroneKey, d, true);
        LocalStorage.SetObject(DroneRiseStatus.LastPropellerKey, p, true);
    }

    void ShowUnchanged(DroneRiseStatus status, int d, int p, int l, int lp)
    {
        SetCameraView(d, false);
        if (d == 0)
        {
            drone!.LandOnGround(GroundPosition);
            itemManager?.SetProgress(0, 0, false, null);
            return;
        }
        // The drone hovers over the count once the bar has set it. It is placed by the track's own point rather than
        // by the marker, which a count on a stage hides, and a hidden marker's place is never brought up to date.
        if (itemManager is { } track)
            track.SetProgress(d, l, false, () => drone!.FlyToStage(GetTargetPosition(d), true, false));
        else
            drone!.FlyToStage(GetTargetPosition(d), true, false);
        if (lp == -1 || lp == p)
        {
            drone!.SetCurrentPropeller(p, true, null);
            return;
        }
        drone!.SetCurrentPropeller(lp, true, null);
        After(() =>
        {
            if (p != DroneRiseStatus.FullPropellers)
                drone.SetCurrentPropeller(p, false, null);
            else
                FallThenRise(status, d, p);
        });
    }

    void ReplayRise(int l, int d, int p, int lp)
    {
        void GoOn() =>
            After(() =>
            {
                itemManager?.SetProgress(d, l, true, null);
                SetCameraView(d, true);
                drone!.FlyToStage(GetTargetPosition(d), true, true);
            });
        if (lp == -1 || lp == p)
            GoOn();
        else
            After(() => drone!.SetCurrentPropeller(p, false, GoOn));
    }

    void ReplayFall(DroneRiseStatus status, int l, int d, int p) =>
        After(() =>
        {
            itemManager?.SetProgress(d, l, true, null);
            FallThenRise(status, d, p);
        });

    /// <summary>The drone drops to its stage and is repaired; below the count it flies on up to it.</summary>
    void FallThenRise(DroneRiseStatus status, int d, int p)
    {
        var stage = status.ClosestStageDroneNumber(d);
        SetCameraView(stage, true);
        drone!.FallDownStage(
            GetTargetPosition(stage),
            () =>
            {
                drone.SetCurrentPropeller(p, true, null);
                if (stage >= d)
                    return;
                SetCameraView(d, true);
                drone.FlyToStage(GetTargetPosition(d), true, true);
            }
        );
    }

    // A replay step still waiting when the popup closes is dropped: its bars and drone are no longer on screen.
    void After(Action step) =>
        Tween.Delay(
            this,
            animDelayTime,
            () =>
            {
                if (Owner.ActiveInHierarchy)
                    step();
            },
            unscaled: false
        );

    Vector3 GroundPosition => droneLandingTrans is { } ground ? new Vector3(ground.AnchoredPosition, 0) : Vector3.Zero;

    /// <summary>The ground for no drones, else the track's point for the count with the drone hovering above it.</summary>
    public Vector3 GetTargetPosition(int count)
    {
        if (count == 0 || itemManager is null || droneRiseStatus is null)
            return GroundPosition;
        var onTrack = itemManager.GetStagePosition(count, droneRiseStatus.MaxStage);
        return onTrack + new Vector3(0, droneFlyOffset, 0);
    }

    /// <summary>Moves the view so that the count sits low in it; the top of the track needs the whole range.</summary>
    public void SetCameraView(int count, bool withAnim)
    {
        if (parallaxEffect is not { } view)
            return;
        if (count == 0)
        {
            view.SetPosition(Vector3.Zero);
            SnapView(view);
        }
        var rows = itemManager?.Rows ?? [];
        if (rows.Count < 2)
            return;
        var span = itemManager!.GetStagePosition(int.MaxValue, int.MaxValue).Y;
        var t = span == 0 ? 0f : GetTargetPosition(count).Y / span;
        var h = (TopOfView - t) * viewFactor;
        var offset = -(maxViewHeight * t - h);
        var target = new Vector3(offset, offset, 0);
        if (withAnim)
            view.SetPositionAnim(target, camMoveTime, camEase);
        else
        {
            view.SetPosition(target);
            SnapView(view);
        }
    }

    /// <summary>The layers otherwise ease towards a new view over some frames; "at once" means there now.</summary>
    static void SnapView(UIParallaxEffect view)
    {
        var speeds = view.parallaxLayers.Select(static layer => layer.InterpolationSpeed).ToArray();
        foreach (var layer in view.parallaxLayers)
            layer.InterpolationSpeed = 1f;
        view.RefreshParallaxEffect();
        for (var i = 0; i < speeds.Length; i++)
            view.parallaxLayers[i].InterpolationSpeed = speeds[i];
    }
}
