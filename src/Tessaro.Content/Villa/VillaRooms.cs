/*
 * Turns a GroupPlan into a scene tree that serves as a template. Build lays the ground, calls Room
 * for each entry of the plan, hangs the doors and then adds the GroupObject that points to the
 * villa. Room makes the shell, one overview camera and, for each slot, one close-up camera and a
 * FurnitureObject per option. Things inside a room are placed in the room's own space, and RoomX
 * shifts the whole room along x. VillaSets.Colliders builds the matching solids from RoomX,
 * Fitted, WallBoxes and the same slot id pattern, so picture and colliders must change together.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Ui;
using Tessaro.Villa;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>
/// Builds a villa group template from its plan: rooms side by side with plank floors, papered walls, a window and a
/// lamp each, doors between them, the camera points, and every slot with its three options.
/// </summary>
public static partial class VillaRooms
{
    public const float RoomSize = 6.6f;
    /// <summary>
    /// Distance between room centres, 0.4 more than RoomSize. The shared wall fills that gap and
    /// overlaps each room by 0.1: it is 7 - 6.6 + 0.2 = 0.6 thick, centred at x = 3.5.
    /// </summary>
    public const float Pitch = 7f;
    private const float PlannedSize = 8f;
    public const float WallHeight = 3.2f;
    /// <summary>
    /// Height of the front wall as the decorating camera sees it and as the colliders have it.
    /// Indoors adds the part above on IndoorLayer, which only the walker's camera adds to its mask.
    /// </summary>
    public const float FrontWallHeight = 1f;
    public const float Wall = 0.2f;
    public const float DoorWidth = 1.3f;
    public const float DoorHeight = 2.3f;
    public const int OverviewPriority = 20;
    public const int CloseUpPriority = 30;
    /// <summary>
    /// The virtual cameras made here and the CameraBrain3D in VillaScene.DecorCamera must carry the
    /// same channel value, or the brain would not pick them up.
    /// </summary>
    public const uint VillaChannel = 2;

    /// <summary>
    /// Centres the row of rooms on x = 0: three rooms stand at -7, 0 and 7, two at -3.5 and 3.5.
    /// </summary>
    public static float RoomX(int index, int rooms) => (index - (rooms - 1) / 2f) * Pitch;

    /// <summary>A slot's place in the room: the plans are drawn for an 8 m room and spread to the room's size.</summary>
    public static SlotPlan Fitted(SlotPlan slot)
    {
        // The factor is 6.6 / 8 = 0.825, so a slot at (2, 0, -3) moves to (1.65, 0, -2.475).
        // Height, footprint and yaw stay as planned, so furniture keeps its size and only stands
        // closer together.
        var k = RoomSize / PlannedSize;
        return slot with { At = new Vector3(slot.At.X * k, slot.At.Y, slot.At.Z * k) };
    }

    /// <summary>
    /// The player's start is in the first room, at z = 2.4 near the front wall and turned by 180
    /// degrees, 0.05 above the floor's top at y = 0.
    /// </summary>
    public static SceneObject Build(GroupPlan plan)
    {
        var root = SceneObject.Dormant(plan.Name);
        Layers3D.Set(root, VillaLayer);
        var villaObj = new SceneObject("Villa_1", root);
        var villa = villaObj.AddComponent(new VillaObject { villaId = 1 });
        Ground(villaObj, plan.Rooms.Length);
        for (var r = 0; r < plan.Rooms.Length; r++)
            villa.rooms.Add(Room(villaObj, plan, r));
        // Adds nothing for a plan with one room, since doors stand only between neighbours.
        Doors(villaObj, plan.Rooms.Length);
        root.AddComponent(
            new GroupObject
            {
                groupId = plan.Id,
                villas = [villa],
                defaultPlayerPos = new PlayerPos(new Vector3(RoomX(0, plan.Rooms.Length), 0.05f, 2.4f), Yaw(180)),
            }
        );
        return root;
    }

    /// <summary>
    /// The plan's index is zero-based, while room ids, object names and slot ids count from 1.
    /// </summary>
    private static RoomObject Room(SceneObject villaObj, GroupPlan plan, int index)
    {
        var layout = plan.Rooms[index];
        var roomObj = new SceneObject($"Room_{index + 1}", villaObj)
        {
            LocalPosition = new(RoomX(index, plan.Rooms.Length), 0, 0),
        };
        var room = roomObj.AddComponent(new RoomObject { roomId = index + 1 });
        Shell(new SceneObject("Shell", roomObj), plan, index);
        var cams = new SceneObject("Cameras", roomObj);
        // The line of sight crosses the front wall's plane at a height of about 2.9: over the low
        // wall of 1, but under the full 3.2. The upper wall and the ceiling must therefore stay on
        // a layer this view does not draw.
        var overview = Camera(
            cams,
            $"Overview_{index + 1}",
            new(0, 10.2f, 8.4f),
            new(0, -0.6f, 0.9f),
            56f,
            OverviewPriority,
            0f,
            0f
        );
        room.overviewCam.Add(overview);
        var furniture = new SceneObject("Furniture", roomObj);
        for (var s = 0; s < layout.Slots.Length; s++)
        {
            // The fitted slot is used for the cameras and the options alike; taking the planned
            // position for either would aim the close-up beside the furniture.
            var slot = Fitted(layout.Slots[s]);
            // The form is group_villa_room_slot, as in 3_1_2_4. The fixed 1 is the villaId set in
            // Build, and VillaSets.Colliders names its slot colliders by the same pattern, so both
            // must change together.
            var id = $"{plan.Id}_1_{index + 1}_{s + 1}";
            // The longest side of the footprint sets how far the close-up stands back. With a
            // reach of 2 the eye is 5.2 above the slot and 6.8 in front of it; with a reach of 0
            // it still keeps 3.2 and 4.2.
            var reach = MathF.Max(slot.Footprint.X, MathF.Max(slot.Footprint.Y, slot.Footprint.Z));
            var eye = slot.At + new Vector3(0.8f, 3.2f + reach * 1.0f, 4.2f + reach * 1.3f);
            var close = Camera(
                cams,
                $"Close_{id}",
                eye,
                slot.At + new Vector3(0, slot.Footprint.Y * 0.3f - 0.9f, 0),
                50f,
                CloseUpPriority,
                0.1f,
                0.25f
            );
            room.camerasDecor.Add(close);
            for (var option = 1; option <= slot.Options.Length; option++)
                Option(furniture, id, option, slot, close, overview);
        }
        return room;
    }

    /// <summary>
    /// Eye and target are both in the parent's space, and the parent must not be turned for the
    /// view to hit its target. The two points must differ and not lie straight above each other,
    /// because the look direction is their difference and up is the y axis.
    /// </summary>
    private static SceneObject Camera(
        SceneObject parent,
        string name,
        Vector3 eye,
        Vector3 target,
        float fov,
        int priority,
        float tilt,
        float zoom
    )
    {
        var obj = new SceneObject(name, parent) { LocalPosition = eye };
        obj.LocalRotation = Pose3D.LookRotation(target - eye, Vector3.UnitY);
        obj.AddComponent(
            new VirtualCamera3D
            {
                Priority = priority,
                FieldOfView = fov,
                Channels = VillaChannel,
            }
        );
        obj.AddComponent(new CameraAdditionalInfo { verticleTilt = tilt, dollyZoom = zoom });
        return obj;
    }

    /// <summary>One option: the object that animates, its holder at rest, and the pieces on the holder.</summary>
    public static FurnitureObject Option(
        SceneObject parent,
        string slotId,
        int option,
        SlotPlan slot,
        SceneObject? close,
        SceneObject? overview
    )
    {
        // The option number counts from 1 up to slot.Options.Length; anything else fails at the
        // array access below. The slot's position is used as given, so a planned slot has to go
        // through Fitted first.
        var obj = new SceneObject($"{slotId}_{option}", parent) { LocalPosition = slot.At };
        Layers3D.Set(obj, FurnitureLayer);
        // The turn sits on the holder and not on the animated object, so the clips can move and
        // scale the outer object without touching the yaw.
        var holderObj = new SceneObject("Holder", obj) { LocalRotation = Yaw(slot.Yaw) };
        Layers3D.Set(holderObj, FurnitureLayer);
        slot.Options[option - 1](holderObj);
        // Must follow the option's builder, because it tints the meshes that are already on the
        // holder.
        Pastel(holderObj, option);
        // The clips write absolute local positions, so they are made for this slot's place and end
        // exactly where the object rests.
        obj.AddComponent(new ClipPlayer { Clips = [Appear(slot.At), Choose(slot.At)] });
        obj.AddComponent(new SlotLabel { text = slot.Name });
        return obj.AddComponent(
            new FurnitureObject
            {
                holder = holderObj.AddComponent(new FurniturePositionHolder()),
                furnitureId = slotId,
                optionId = option,
                animationName = FurnitureObject.APPEAR,
                closeCam = close,
                overviewCam = overview,
            }
        );
    }

    /// <summary>
    /// Indexed by option - 1. The white entry keeps the index aligned; Pastel returns before
    /// reading it.
    /// </summary>
    private static readonly Color[] PastelOf = [Color.White, Color.FromHex("#ffd2c8"), Color.FromHex("#c9ddff")];

    // The second and third looks of a slot are its blush and its sky versions; the decorating view deepens them.
    private static void Pastel(SceneObject holder, int option)
    {
        if (option is < 2 or > 3)
            return;
        foreach (var renderer in holder.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        {
            // See-through and glowing pieces keep their own colour. A renderer without a material
            // passes the first two tests and is tinted if it has a mesh.
            if (
                renderer.SharedMaterial?.Blend == BlendMode3D.Fade
                || renderer.SharedMaterial?.Emission > 0f
                || renderer.Mesh is not { } mesh
            )
                continue;
            // Multiplies the vertex colours in place, so a second run over the same mesh would
            // tint it twice.
            for (var i = 0; i < mesh.Colors.Count; i++)
                mesh.Colors[i] *= PastelOf[option - 1];
            mesh.MarkChanged();
        }
    }

    // A drop from above with a squash on landing.
    private static Clip Appear(Vector3 rest) =>
        new Clip(FurnitureObject.APPEAR, 0.6f)
            .Vectors(
                "",
                ClipBindings.LocalPositionKey,
                KeyInterpolation.Smooth,
                (0f, rest + new Vector3(0, 1.4f, 0)),
                (0.32f, rest),
                (0.6f, rest)
            )
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.6f)),
                (0.32f, new Vector3(1.12f, 0.86f, 1.12f)),
                (0.46f, new Vector3(0.96f, 1.05f, 0.96f)),
                (0.6f, Vector3.One)
            );

    /// <summary>
    /// A pop in scale from 0.7 past full size to 1. The position track holds the rest point
    /// throughout, which brings the object back if an Appear was cut off in mid-drop.
    /// </summary>
    private static Clip Choose(Vector3 rest) =>
        new Clip(FurnitureObject.CHOOSE, 0.4f)
            .Vectors(
                "",
                ClipBindings.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.7f)),
                (0.25f, new Vector3(1.06f)),
                (0.4f, Vector3.One)
            )
            .Vectors("", ClipBindings.LocalPositionKey, KeyInterpolation.Smooth, (0f, rest), (0.4f, rest));
}
