using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.Foundation;
using Tessaro.Home;
using Tessaro.LiveOps;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>The Drone Rise's pictures: on the ground, hovering mid-run, at the top, after the run with prizes left, and its rules.</summary>
public static class DroneRiseShots
{
    public static readonly string[] Names =
    [
        "drone-rise-ground",
        "drone-rise",
        "drone-rise-top",
        "drone-rise-ended",
        "drone-rise-info",
        "start-level-card-drone",
        "drone-rise-climb",
        "drone-rise-break",
        "drone-rise-fall",
    ];

    /// <summary>
    /// The replays are caught part-way: the climb in flight, a propeller snapping off, the drone dropping; the ended
    /// board once its timer has shaken and settled.
    /// </summary>
    public static int ExtraFrames(string name) =>
        name switch
        {
            EventShots.Prefix + "drone-rise-climb" => 60,
            EventShots.Prefix + "drone-rise-break" => 14,
            EventShots.Prefix + "drone-rise-fall" => 46,
            EventShots.Prefix + "drone-rise-ended" => 60,
            _ => 0,
        };

    public static void Register(World world, string prefix, Action<Action> build)
    {
        world.Scenes.Register(prefix + "drone-rise-ground", _ => build(() => Show(0, 3, 0)));
        world.Scenes.Register(prefix + "drone-rise", _ => build(() => Show(23, 2, 1)));
        world.Scenes.Register(prefix + "drone-rise-top", _ => build(() => Show(100, 3, 4)));
        world.Scenes.Register(prefix + "drone-rise-ended", _ => build(ShowEnded));
        world.Scenes.Register(prefix + "drone-rise-info", _ => build(() => DroneRiseInfoPopup.Instance?.ShowPopup()));
        world.Scenes.Register(prefix + "start-level-card-drone", _ => build(ShowCard));
        world.Scenes.Register(prefix + "drone-rise-climb", _ => build(() => Replay(23, 3, drone => drone.OnWin(5))));
        world.Scenes.Register(prefix + "drone-rise-break", _ => build(() => Replay(23, 3, drone => drone.OnLose())));
        world.Scenes.Register(prefix + "drone-rise-fall", _ => build(() => Replay(27, 1, drone => drone.OnLose())));
    }

    static DroneRiseStatus Started(int drones, int propellers, int claimed)
    {
        var drone = DroneRiseStatus.Instance;
        drone.StartEvent(LiveOpsID.Ballone_Rise, EventShots.RunEnd);
        drone.UnlockShowed = true;
        drone.DroneNum = drones;
        drone.CurrentPropeller = propellers;
        for (var i = 0; i < claimed; i++)
            drone.SetStageClaimed(i);
        return drone;
    }

    static void Show(int drones, int propellers, int claimed) =>
        DroneRisePopup.Instance?.ShowPopup(Started(drones, propellers, claimed));

    /// <summary>The popup seen once, the run moved on by <paramref name="change"/>, and the popup opened again.</summary>
    static void Replay(int drones, int propellers, Action<DroneRiseStatus> change)
    {
        var drone = Started(drones, propellers, 1);
        if (DroneRisePopup.Instance is not { } popup)
            return;
        popup.ShowPopup(drone);
        popup.Hide();
        change(drone);
        popup.ShowPopup(drone);
    }

    /// <summary>The level-start popup in a run, with the drone's card over it.</summary>
    static void ShowCard()
    {
        Started(23, 2, 1);
        var popup = PopupManager.CreateNewInstance<Tessaro.Popups.StartLevelPopup>(PopupID.StartLevelPopup);
        popup?.Show(HomeManager.GetStartLevelData());
    }

    /// <summary>The run has ended with two reached stages unclaimed: the popup opens to claim them.</summary>
    static void ShowEnded()
    {
        var drone = Started(34, 3, 1);
        drone.EndTime = AsynDateTime.GoogleNow.AddMinutes(-5);
        DroneRisePopup.Instance?.ShowUnclaimPrize();
    }
}
