using System.Numerics;
using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Flyer;

/// <summary>The flyer's drawing: the palette sprite, repainted to the chip's colour when it has one.</summary>
static class FlyerLook
{
    public const string Sprite = "board/specials/flyer";

    /// <summary>Specials are drawn a little larger than a plain chip.</summary>
    public const float Size = Slot.CellSize * 1.05f;

    // A flyer made by a disco ball takes the colour of the chip it replaced; one made plainly is colourless. The
    // colourless entry brings a pooled flyer back to its own drawing, which a missing entry would leave repainted.
    private static readonly (ItemColor color, string? variant)[] variants =
    [
        (ItemColor.Unknown, null),
        (ItemColor.Red, "red"),
        (ItemColor.Green, "green"),
        (ItemColor.Blue, "blue"),
        (ItemColor.Yellow, "yellow"),
        (ItemColor.Purple, "purple"),
        (ItemColor.Orange, "orange"),
    ];

    /// <summary>A node that draws the flyer at once and follows its colour once the sprite library is up.</summary>
    public static SetSpriteColor Body(SceneObject parent, string name, int order)
    {
        var body = new SceneObject(name, parent);
        body.AddComponent(new SpriteRenderer { Sprite = new Sprite(Sprite, new Vector2(Size)), SortingOrder = order });
        var colors = body.AddComponent(
            new SetSpriteColor
            {
                target = SetSpriteColor.Target.Sprite,
                action = SetSpriteColor.Action.ChangeSprite,
                sprites =
                [
                    .. variants.Select(v => new SetSpriteColor.SpriteInfo
                    {
                        color = v.color,
                        sprite = v.variant is null ? Sprite : $"{Sprite}:{v.variant}",
                    }),
                ],
            }
        );
        body.AddComponent(
            new BoardSprite
            {
                key = Sprite,
                size = Size,
                order = order,
            }
        );
        return colors;
    }

    /// <summary>
    /// A plain sprite node of the given key, for the flight's bodies and shadow. The library draws the sprite once the
    /// node is in a scene; its renderer is there from the start, so a shadow can be tinted on the template.
    /// </summary>
    public static SceneObject Plain(SceneObject parent, string name, string key, float size, int order)
    {
        var node = new SceneObject(name, parent);
        node.AddComponent(new SpriteRenderer { SortingOrder = order });
        node.AddComponent(
            new BoardSprite
            {
                key = key,
                size = size,
                order = order,
            }
        );
        return node;
    }
}
