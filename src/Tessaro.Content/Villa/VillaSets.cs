/*
 * Builds the solids a walker meets in a group, and the holders and cameras for option pictures.
 * Colliders repeats the room layout through the VillaRooms helpers, so the solids follow the
 * visible walls and slots. Stage and StageCameras both place three items at the same spacing, and
 * camera i looks at holder i; count and spacing must stay equal in both.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;
using static Tessaro.Content.Villa.VillaKit;

namespace Tessaro.Content.Villa;

/// <summary>The per-group helpers of a villa: its solid colliders and the little stage its option pictures are taken on.</summary>
public static class VillaSets
{
    /// <summary>
    /// Equal to the layer VillaRooms.Option sets on its objects; the stage cameras draw nothing
    /// else.
    /// </summary>
    public const string StageLayer = FurnitureLayer;
    /// <summary>
    /// A stage camera is about 23.8 from its holder, and at 36 degrees a square picture spans
    /// roughly 7.7 to each side there, so neighbours 40 away stay out of it.
    /// </summary>
    private const float HolderSpacing = 40f;
    private static readonly Color StageBackdrop = Color.FromHex("#fff4dc");

    /// <summary>"Collider_id": floors and walls first, then one collider per slot named by its slot id.</summary>
    public static SceneObject Colliders(GroupPlan plan)
    {
        var root = SceneObject.Dormant($"Collider_{plan.Id}");
        var structure = new SceneObject("Structure", root);
        var slots = new SceneObject("Slots", root);
        var rooms = plan.Rooms.Length;
        for (var r = 0; r < rooms; r++)
        {
            // The solids are not nested per room as the visible ones are, so each position needs
            // the room's shift added by hand.
            var offset = new Vector3(VillaRooms.RoomX(r, rooms), 0, 0);
            Solid(structure, "Floor", VillaRooms.FloorBox.Size, offset + VillaRooms.FloorBox.At, 0f);
            foreach (var (size, at) in VillaRooms.WallBoxes(r, rooms))
                Solid(structure, "Wall", size, offset + at, 0f).AddComponent(new WallStandOff());
            // The plan's slots are walked in the same order as in VillaRooms.Room, which keeps the
            // numbers in the names equal.
            var room = plan.Rooms[r];
            for (var s = 0; s < room.Slots.Length; s++)
            {
                var slot = VillaRooms.Fitted(room.Slots[s]);
                // Gives flat pieces some thickness: a footprint of (2, 0, 1.5) becomes (2, 0.05,
                // 1.5), and its centre then lies 0.025 above the slot. Slot positions mark the
                // base, box positions the centre.
                var size = Vector3.Max(slot.Footprint, new Vector3(0.05f));
                Solid(
                    slots,
                    $"{plan.Id}_1_{r + 1}_{s + 1}",
                    size,
                    offset + slot.At + new Vector3(0, size.Y / 2f, 0),
                    slot.Yaw
                );
            }
        }
        return root;
    }

    /// <summary>
    /// The position is the box's centre, and the size is measured before the turn. Returns the
    /// object so that the caller can add to it, as the walls do with WallStandOff.
    /// </summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 size, Vector3 at, float yaw)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = at, LocalRotation = Yaw(yaw) };
        Layers3D.Set(obj, VillaLayer);
        obj.AddComponent(new BoxCollider3D { Size = size });
        return obj;
    }

    /// <summary>"Option_id": three empty holders, far apart, for the option models to be copied onto.</summary>
    public static SceneObject Stage(int groupId)
    {
        var root = SceneObject.Dormant($"Option_{groupId}");
        // Holders stand at x = -40, 0 and 40.
        for (var i = 0; i < 3; i++)
            new SceneObject($"Holder_{i + 1}", root) { LocalPosition = new((i - 1) * HolderSpacing, 0, 0) };
        return root;
    }

    /// <summary>One camera per holder, switched off: they draw only when a picture is taken.</summary>
    public static List<SceneObject> StageCameras(SceneObject parent)
    {
        var cameras = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3((i - 1) * HolderSpacing, 9f, 22f);
            var obj = new SceneObject($"OptionCamera_{i + 1}", parent) { LocalPosition = at };
            // Aims at the holder's base from 9 above and 22 in front, a downward angle of about 22
            // degrees.
            obj.LocalRotation = Pose3D.LookRotation(new Vector3((i - 1) * HolderSpacing, 0, 0) - at, Vector3.UnitY);
            obj.AddComponent(
                new Camera3D
                {
                    FieldOfView = 36f,
                    BackgroundColor = StageBackdrop,
                    CullingMask = Layers3D.Mask(StageLayer),
                    Depth = -10f,
                }
            );
            obj.SetActive(false);
            cameras.Add(obj);
        }
        return cameras;
    }
}
