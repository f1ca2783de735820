using System.Numerics;
using Tessaro.Engine;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Villa;

namespace Tessaro.Tools;

/// <summary>
/// The villa's shots: each room of each group empty or furnished, by day or by night ("villa-1-2-full-night"), the
/// decoration popup while a slot is chosen, the villa list, and a walk in the first person: standing in the living room,
/// walked square-on at its end wall, and strafed at the open door beyond the first doorway.
/// </summary>
public static class VillaShots
{
    public const string Options = "villa-options";
    public const string CarOptions = "villa-options-car";
    public const string SpoilerOptions = "villa-options-car-spoiler";
    public const string List = "villa-list";
    public const string Walk = "villa-walk";
    public const string WalkToWall = "villa-walk-wall";
    public const string WalkAtDoor = "villa-walk-door";
    private const int SettleFrames = 110;
    private const int ShotPriority = 100;
    private static readonly (int Group, int Rooms)[] Groups = [(1, 3), (2, 3), (3, 1)];

    public static IEnumerable<string> Names =>
        Groups
            .SelectMany(g => Enumerable.Range(1, g.Rooms).Select(r => (g.Group, r)))
            .SelectMany(gr =>
                new[] { "empty", "full" }.SelectMany(s =>
                    new[] { "day", "night" }.Select(t => $"villa-{gr.Group}-{gr.r}-{s}-{t}")
                )
            )
            .Concat([Options, CarOptions, SpoilerOptions, List, Walk, WalkToWall, WalkAtDoor]);

    public static bool Handles(string name) => Names.Contains(name);

    public static bool Prepare(ToolWorld tool, string name)
    {
        using var scope = tool.Host.World.Enter();
        if (!OpenHome(tool))
            return false;
        return name switch
        {
            Options => ShowOptions(tool, 1),
            CarOptions => ShowOptions(tool, Tessaro.Content.Villa.CarGroup.Id),
            SpoilerOptions => ShowOptions(tool, Tessaro.Content.Villa.CarGroup.Id, SpoilerSlot),
            List => ShowList(tool),
            Walk => ShowWalk(tool),
            WalkToWall => ShowWalkToWall(tool),
            WalkAtDoor => ShowWalkAtDoor(tool),
            _ => ShowRoom(tool, name.Split('-')),
        };
    }

    /// <summary>
    /// The home as a player who has finished the first lessons sees it, with the villa's rooms ready. A player that
    /// earlier pictures moved on finds start steps waiting on the home (the day's reward, events newly open); their
    /// popups are closed by their own buttons, as a player would, until the steps are done.
    /// </summary>
    private static bool OpenHome(ToolWorld tool) =>
        HomeShots.OpenHome(tool, tutorialDone: true) && Settle(tool, HomeReady);

    private static bool HomeReady()
    {
        if (DecorManager.Instance is not { InitFinished: true })
            return false;
        if (SequenceManager.Instance.actions.Count == 0)
            return true;
        if (
            Ui.PopupManager.Instance?.popupStacks.LastOrDefault(static p => p.IsAlive() && p.Owner.ActiveInHierarchy) is
            { IsHiding: false } top
        )
            top.CloseAsItsButton();
        return false;
    }

    private static bool ShowRoom(ToolWorld tool, string[] parts)
    {
        var group = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        var room = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture);
        var target = Furnish(group, parts[3] == "full");
        if (
            target
                ?.Owner.GetComponentsInChildren<RoomObject>(includeInactive: true)
                .FirstOrDefault(r => r.roomId == room)
            is not { } found
        )
            return false;
        Look(found.overviewCam.First());
        if (parts[4] == "night")
            LightController.Instance?.NightTime();
        tool.Host.Step(SettleFrames);
        return true;
    }

    /// <summary>The groups before <paramref name="group"/> done, it empty or done, the rest empty; then its instance.</summary>
    private static GroupObject? Furnish(int group, bool full)
    {
        var data = DecorDataController.Instance!;
        var index = 0;
        foreach (var record in data.PlayerDecorData.furnitures)
        {
            var of = DecorDataController.FieldOf(record.id, FurnitureInfo.GroupId);
            var placed = of < group || (of == group && full);
            record.option = placed ? 1 + (index++ * 2 % 3) : FurnitureData.Empty;
        }
        var last = data.PlayerDecorData.furnitures.LastOrDefault(r => r.option > 0);
        if (last is not null)
            data.UpdateFurniture(last.id, last.option);
        data.startDecorGroupID = data.GetCurrentDecorGroup();
        var flow = DecorManager.Instance!;
        flow.InitGroup(data.startDecorGroupID);
        if (flow.GroupCurrent is { } current && current.groupId == group)
            return current;
        flow.InitCompletedGroup(group);
        return flow.CompletedGroup;
    }

    private static void Look(Engine.Scenes.SceneObject camera)
    {
        ViewModeManager.Instance?.ShowDecoreCamera();
        DecorManager.Instance?.ShowDecorView(true);
        camera.SetActive(true);
        if (camera.GetComponent<VirtualCamera3D>() is { } point)
            point.Priority = ShotPriority;
    }

    // The roadster's second slot, whose close-up looks at the car's tail.
    private const string SpoilerSlot = "3_1_1_2";

    // A slot of a group being furnished (the first unless named), its choices in the decoration popup.
    private static bool ShowOptions(ToolWorld tool, int group, string slot = "")
    {
        Furnish(group, full: false);
        ViewModeManager.Instance?.ShowDecoreCamera();
        DecorManager.Instance!.ShowDecorView(true);
        DecorManager.Instance.StartDecorating(slot, slot.Length == 0 ? 0 : 1, true);
        return Settle(
                tool,
                static () =>
                    DecorManager.Instance!.OptionCurrent is not null
                    && DecorManager.Instance.IsDecorating
                    && Cars.DecorationPopup.IsShowing()
                    && Cars.DecorationPopup.Instance is { DoneShow: true }
            ) && Hold(tool, SettleFrames);
    }

    private static bool ShowList(ToolWorld tool)
    {
        Furnish(2, full: false);
        ViewModeManager.Instance?.ShowDecoreCamera();
        DecorManager.Instance!.ShowDecorView(true);
        var popup = MyHomePopup.Instance!;
        popup.LoadMyHomeData();
        popup.Show();
        return Hold(tool, SettleFrames);
    }

    private static bool ShowWalk(ToolWorld tool) =>
        StartWalk(
            new Vector3(VillaRoomsX(0) + 1.2f, 0.05f, 2.6f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 1.1f)
        ) && Hold(tool, SettleFrames);

    private static bool ShowWalkToWall(ToolWorld tool)
    {
        if (!StartWalk(new Vector3(VillaRoomsX(0), 0.05f, 1.5f), Facing(-Vector3.UnitX)))
            return false;
        HoldStick(tool, Vector2.UnitY, WallFrames);
        return Hold(tool, SettleFrames);
    }

    // Through the doorway with the door opening ahead, a step aside, then a look back at the open leaf and on at it.
    private static bool ShowWalkAtDoor(ToolWorld tool)
    {
        var doorway = VillaRoomsX(0) + Content.Villa.VillaRooms.Pitch / 2f;
        if (!StartWalk(new Vector3(doorway - 2f, 0.05f, 0f), Facing(Vector3.UnitX)))
            return false;
        HoldStick(tool, Vector2.UnitY, ThroughFrames);
        HoldStick(tool, -Vector2.UnitX, AsideFrames);
        if (
            DecorManager.Instance!.CompletedGroup?.Owner.GetComponentInChildren<DoorController>()?.doorGO
            is not { } leaf
        )
            return false;
        var walker = PlayerController.Instance!.Owner;
        walker.Rotation = Facing((leaf.Position - walker.Position) with { Y = 0f });
        HoldStick(tool, Vector2.UnitY, AtDoorFrames);
        return Hold(tool, SettleFrames);
    }

    private const int WallFrames = 150;
    private const int ThroughFrames = 83;
    private const int AsideFrames = 22;
    private const int AtDoorFrames = 40;

    // The first villa furnished and visited on foot, the walker standing at a place of it.
    private static bool StartWalk(Vector3 at, Quaternion facing)
    {
        var target = Furnish(1, full: true);
        ViewModeManager.Instance?.ShowDecoreCamera();
        DecorManager.Instance!.ShowDecorView(true);
        if (target is null)
            return false;
        MyHomePopup.Visit(new HomeItemData { groupId = 1, unlocked = true });
        PlayerController.Instance!.SetPosition(new PlayerPos(at, facing));
        return true;
    }

    // The stick held one way for a number of frames, then let go.
    private static void HoldStick(ToolWorld tool, Vector2 stick, int frames)
    {
        VirtualControls.SetAxis(VirtualControls.Joystick, stick);
        tool.Host.Step(frames);
        VirtualControls.SetAxis(VirtualControls.Joystick, Vector2.Zero);
    }

    private static Quaternion Facing(Vector3 way) => Pose3D.LookRotation(way, Vector3.UnitY);

    private static float VillaRoomsX(int room) => Content.Villa.VillaRooms.RoomX(room, 3);

    private static bool Hold(ToolWorld tool, int frames) => HomeShots.Hold(tool, frames);

    private static bool Settle(ToolWorld tool, Func<bool> ready) => HomeShots.Settle(tool, ready);
}
