using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Specials;

namespace Tessaro.Content.Board.Specials;

/// <summary>
/// The lightning badge over a disco ball or an area mix during the energy-rush event: a bolt and the points it has
/// gathered, "+N". It waits hidden and shrunk until the piece shows it.
/// </summary>
public static class EnergyRushBadge
{
    private const float TextScale = 0.01f;
    private const float CountSize = 44;
    private const float BoltSize = Slot.CellSize * 0.5f;
    private const int Order = BoardOrders.Generator + 5;

    public static EnergyRushEffect Add(SceneObject parent)
    {
        var badge = new SceneObject("EnergyRush", parent) { LocalScale = Vector3.Zero };
        var bolt = new SceneObject("Bolt", badge) { LocalPosition = new Vector3(-Slot.CellSize * 0.22f, 0, 0) };
        bolt.AddComponent(
            new BoardSprite
            {
                key = "icons/energy",
                size = BoltSize,
                order = Order,
            }
        );
        var count = new SceneObject("Count", badge)
        {
            LocalPosition = new Vector3(Slot.CellSize * 0.2f, 0, 0),
            LocalScale = new Vector3(TextScale, TextScale, 1),
        };
        var text = count.AddComponent(
            new TextRenderer
            {
                Text = "+0",
                Style = TextStyle.Title with { Size = CountSize },
                Size = new Vector2(Slot.CellSize * 0.6f, Slot.CellSize * 0.4f) / TextScale,
                SortingOrder = Order + 1,
            }
        );
        var effect = badge.AddComponent(new EnergyRushEffect { txtCount = text });
        badge.SetActive(false);
        return effect;
    }
}
