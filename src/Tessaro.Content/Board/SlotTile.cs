using Tessaro.Board;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>Picks the light or dark tile of the board's chequer from its slot's place.</summary>
public sealed class SlotTile : Component
{
    public const string LightTile = "board/tile_light";
    public const string DarkTile = "board/tile_dark";

    public required Slot slot;
    public required BoardSprite tile;

    protected override void OnLateUpdate() => tile.key = (slot.x + slot.y) % 2 == 0 ? DarkTile : LightTile;
}
