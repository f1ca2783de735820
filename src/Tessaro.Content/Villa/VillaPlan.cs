/*
 * Holds the fixed layout of the villas as plain data: a group contains rooms, a room contains
 * slots, and a slot carries the builder actions that can furnish it. Positions are in the room's
 * own space, with negative z towards the back wall and y at 0 in every slot, so the plan gives
 * floor points even for paintings and pendants. Slot names such as Rug and Plant recur from room
 * to room, so a name identifies a slot only within its room.
 */
using System.Numerics;
using Tessaro.Engine.Scenes;
using L = Tessaro.Content.Villa.FurnitureLiving;
using M = Tessaro.Content.Villa.FurnitureMore;
using R = Tessaro.Content.Villa.FurnitureRooms;

namespace Tessaro.Content.Villa;

/// <summary>One furniture slot of a room: where it stands, how it turns, how much floor it takes, its three options.</summary>
public sealed record SlotPlan(string Name, Vector3 At, float Yaw, Vector3 Footprint, Action<SceneObject>[] Options);

/// <summary>A room: its name, wall and floor colours, and its slots in decorating order.</summary>
public sealed record RoomPlan(string Name, string Wall, string FloorA, string FloorB, SlotPlan[] Slots);

/// <summary>A villa group: its id, name and rooms.</summary>
public sealed record GroupPlan(int Id, string Name, RoomPlan[] Rooms);

/// <summary>The two villas, room by room and slot by slot.</summary>
public static class VillaPlan
{
    /// <summary>
    /// Footprints may overlap on purpose, so they can't be used as a test for free floor. In the
    /// kitchen the table, chairs and pendant share one point, and the living room rug, z -2.2 to
    /// -0.2, runs under the coffee table, -1.1 to -0.1. A turned piece has its footprint written
    /// along the room's axes: the wardrobe at yaw -90 takes 0.7 in x and 1.6 in z, flat against the
    /// side wall.
    /// </summary>
    public static readonly GroupPlan Sunny = new(
        1,
        "Sunny Villa",
        [
            new(
                "Living Room",
                "#f6d9a8",
                "#c98a50",
                "#b97a45",
                [
                    new("Sofa", new(0, 0, -2.9f), 0, new(2.6f, 1.1f, 1.1f), L.Sofas),
                    new("Coffee Table", new(0, 0, -0.6f), 0, new(1.4f, 0.5f, 1f), L.CoffeeTables),
                    new("Floor Lamp", new(-2.9f, 0, -2.9f), 0, new(0.7f, 1.6f, 0.7f), L.FloorLamps),
                    new("Rug", new(0, 0, -1.2f), 0, new(3f, 0.02f, 2f), L.Rugs),
                    new("Plant", new(2.9f, 0, -2.9f), 0, new(0.7f, 1.2f, 0.7f), L.Plants),
                ]
            ),
            new(
                "Bedroom",
                "#cfe6f2",
                "#d9a066",
                "#c98a50",
                [
                    new("Bed", new(0.4f, 0, -2.5f), 0, new(2f, 0.9f, 2.4f), R.Beds),
                    new("Nightstand", new(-1.3f, 0, -3.3f), 0, new(0.6f, 0.7f, 0.5f), R.Nightstands),
                    new("Wardrobe", new(3.3f, 0, -1.2f), -90, new(0.7f, 2.2f, 1.6f), R.Wardrobes),
                    new("Painting", new(0.4f, 0, -3.85f), 0, new(1.2f, 0.1f, 0.1f), R.Paintings),
                    new("Rug", new(0.2f, 0, 0.6f), 0, new(3f, 0.02f, 2f), L.Rugs),
                ]
            ),
            new(
                "Kitchen",
                "#dff0d2",
                "#f1e3c8",
                "#e2d0ae",
                [
                    new("Dining Table", new(0, 0, -1.5f), 0, new(2.3f, 0.8f, 1.2f), R.DiningTables),
                    new("Chairs", new(0, 0, -1.5f), 0, new(2.2f, 1f, 2f), R.Chairs),
                    new("Sideboard", new(0, 0, -3.55f), 0, new(1.9f, 1f, 0.6f), R.Sideboards),
                    new("Pendant", new(0, 0, -1.5f), 0, new(0.8f, 0.1f, 0.8f), R.Pendants),
                    new("Plant", new(3f, 0, -3.2f), 0, new(0.7f, 1.2f, 0.7f), L.Plants),
                ]
            ),
        ]
    );

    /// <summary>
    /// Yaw is in degrees and turns a piece away from facing the open front. The bookshelf on the
    /// left wall uses 90 to look into the room, and the desk chair uses 180 to face the desk behind
    /// it, with 0.3 of floor between their footprints. The mirror shares the sink's x of 1.8 so
    /// that it hangs above it. The bath mat draws on the same options as the rugs, on a smaller
    /// footprint.
    /// </summary>
    public static readonly GroupPlan Seaside = new(
        2,
        "Seaside Villa",
        [
            new(
                "Lounge",
                "#f8cfc4",
                "#b0713f",
                "#9d6438",
                [
                    new("Armchair", new(-1.6f, 0, -2.4f), 20, new(1.1f, 1.1f, 1f), M.Armchairs),
                    new("TV Stand", new(1.3f, 0, -3.4f), 0, new(1.9f, 1.5f, 0.6f), M.TvStands),
                    new("Bookshelf", new(-3.35f, 0, 0f), 90, new(0.5f, 2.2f, 1.3f), M.Bookshelves),
                    new("Rug", new(0, 0, -0.8f), 0, new(3f, 0.02f, 2f), L.Rugs),
                    new("Plant", new(3f, 0, -1.2f), 0, new(0.7f, 1.2f, 0.7f), L.Plants),
                ]
            ),
            new(
                "Study",
                "#e6dcf5",
                "#d9a066",
                "#caa070",
                [
                    new("Desk", new(0, 0, -3.2f), 0, new(1.6f, 0.8f, 0.8f), M.Desks),
                    new("Desk Chair", new(0, 0, -2.2f), 180, new(0.6f, 1f, 0.6f), M.DeskChairs),
                    new("Lamp", new(-2.8f, 0, -3f), 0, new(0.7f, 1.6f, 0.7f), L.FloorLamps),
                    new("Painting", new(2.2f, 0, -3.85f), 0, new(1.2f, 0.1f, 0.1f), R.Paintings),
                    new("Plant", new(2.9f, 0, -0.5f), 0, new(0.7f, 1.2f, 0.7f), L.Plants),
                ]
            ),
            new(
                "Bathroom",
                "#bfe6ee",
                "#9fd3de",
                "#8cc6d3",
                [
                    new("Bathtub", new(-1.6f, 0, -3f), 0, new(1.9f, 0.8f, 0.9f), M.Bathtubs),
                    new("Sink", new(1.8f, 0, -3.4f), 0, new(1.1f, 1f, 0.6f), M.Sinks),
                    new("Mirror", new(1.8f, 0, -3.85f), 0, new(0.9f, 0.1f, 0.1f), M.Mirrors),
                    new("Bath Mat", new(-1.4f, 0, -1.6f), 0, new(2.5f, 0.02f, 1.6f), L.Rugs),
                    new("Plant", new(3f, 0, -1f), 0, new(0.7f, 1.2f, 0.7f), L.Plants),
                ]
            ),
        ]
    );

    /// <summary>
    /// Must stay below Sunny and Seaside: static fields are initialised in the order they are
    /// written, so placed above them this array would hold nulls. A group's id is not its index
    /// here, as id 1 sits at index 0.
    /// </summary>
    public static readonly GroupPlan[] Villas = [Sunny, Seaside];
}
