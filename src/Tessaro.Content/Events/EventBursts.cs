/*
 * Creates a configured UiBurst on a small node of its own under a parent and returns it. Nothing
 * is played here: the caller keeps the burst and starts it when needed.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Events;

/// <summary>Bursts placed on event screens, ready to play where they stand.</summary>
public static class EventBursts
{
    public static readonly Color Gold = Color.FromHex("#ffd95a");
    public static readonly Color Dust = Color.FromHex("#c9d2e6");

    public static UiBurst At(
        SceneObject parent,
        string name,
        Vector2 offset,
        string sprite,
        Color color,
        int sparks = 10,
        float scale = 60f
    )
    {
        var node = Kit.Kit.Node(parent, name, new Vector2(10, 10));
        // The offset counts from the parent's centre, so Vector2.Zero puts the burst in the
        // middle.
        node.Place(new Vector2(0.5f, 0.5f), node.SizeDelta, offset);
        return node.Owner.AddComponent(
            new UiBurst
            {
                sprite = sprite,
                color = color,
                sparks = sparks,
                scale = scale,
            }
        );
    }
}
