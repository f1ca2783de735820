using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>
/// The stencil over the cells above a generator: new chips are drawn only outside it, so they appear from the
/// board's top edge as they fall in instead of hanging above the frame.
/// </summary>
public sealed class SpawnMask : Component
{
    /// <summary>How far above its slot a generator's chips start, in cells, with room for a bounce.</summary>
    public const float CellsHigh = 2.5f;

    // A little wider than a cell, so that masks of neighbouring generators leave no seam.
    private const float Overlap = 1.04f;

    public required SpriteMask mask;

    /// <summary>Adds the mask object to a generator's root.</summary>
    public static void AddTo(SceneObject root)
    {
        var holder = new SceneObject("SpawnMask", root)
        {
            LocalPosition = new Vector3(0, Slot.CellSize * (0.5f + CellsHigh / 2), 0),
        };
        var mask = holder.AddComponent(
            new SpriteMask
            {
                Size = new Vector2(Slot.CellSize * Overlap, Slot.CellSize * CellsHigh),
                SortingOrder = BoardOrders.Tile,
            }
        );
        holder.AddComponent(new SpawnMask { mask = mask });
    }

    protected override void OnEnable()
    {
        if (mask.Sprite is null && World.Services.TryGet<SpriteLibrary>(out var library))
            mask.Sprite = library.Find(SlotTile.LightTile);
    }
}
