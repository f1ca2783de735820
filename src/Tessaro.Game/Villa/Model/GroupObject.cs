using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// The root of a group template: one stage of the decorating order, a villa (or a car in a room) whose furniture
/// slots are filled one after another.
/// </summary>
public sealed class GroupObject : Component
{
    public const string CarCamTag = "CarCam";

    public int groupId;
    public bool isCar;
    public List<VillaObject> villas = [];
    public PlayerPos defaultPlayerPos = new();
    public ClipPlayer? carRootAnimator;

    public SceneObject? CarCamGO { get; private set; }

    public RoomObject? CarRoom { get; private set; }

    /// <summary>Every option object below a group, inactive ones too, in hierarchy order.</summary>
    public static List<FurnitureObject> OptionsOf(SceneObject root) =>
        root.GetComponentsInChildren<FurnitureObject>(includeInactive: true);

    /// <summary>Switches every room's camera points off and finds the car camera and the car's room.</summary>
    public void Init()
    {
        foreach (var room in Owner.GetComponentsInChildren<RoomObject>(includeInactive: true))
        {
            foreach (var cam in room.overviewCam)
                cam.SetActive(false);
            foreach (var cam in room.camerasDecor)
                cam.SetActive(false);
        }
        CarCamGO = Owner.SelfAndDescendants().FirstOrDefault(static o => o.Tag == CarCamTag);
        if (isCar)
            CarRoom = Owner.GetComponentInChildren<RoomObject>(includeInactive: true);
    }

    public void CombineDoor()
    {
        foreach (var doors in Owner.GetComponentsInChildren<DoorManager>(includeInactive: true))
            doors.CombineDoor();
    }

    public void ResetCarOverviewCam() => CarCamGO?.GetComponent<Cars.CarFreeLookHandler>()?.ResetCamera();
}

/// <summary>A villa of a group: its number and rooms.</summary>
public sealed class VillaObject : Component
{
    public string description =
        "Anything has to be a Villa's child beside Layout and Rooms must be added to be last sibling";
    public int villaId;
    public List<RoomObject> rooms = [];
}

/// <summary>A floor of a villa: its number and rooms.</summary>
public sealed class FloorObject : Component
{
    public string description =
        "Anything has to be a Floor's child beside Layout and Rooms must be added to be last sibling";
    public int floorId;
    public List<RoomObject> rooms = [];
}

/// <summary>A room with its close-up and overview camera points; coming on, it switches its direct children on.</summary>
public sealed class RoomObject : Component
{
    public int roomId;
    public List<SceneObject> camerasDecor = [];
    public List<SceneObject> overviewCam = [];

    protected override void OnEnable()
    {
        foreach (var child in Owner.Children.ToArray())
            child.SetActive(true);
    }
}

/// <summary>
/// Holds an option's resting place, between the option object and what it shows, so that the option object itself
/// can be animated freely. Showing an option is switching its holder on.
/// </summary>
public sealed class FurniturePositionHolder : Component
{
    public string description = "Keeps the option's resting position, rotation and scale; animate the parent instead";
}
