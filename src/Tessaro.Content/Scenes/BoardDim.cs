using System.Numerics;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Scenes;

/// <summary>A dark veil over the whole view of the board, made see-through and off; its owner fades it in.</summary>
static class BoardDim
{
    /// <summary>Wide enough to cover the board camera's view on any screen.</summary>
    const float Size = 40f;

    static readonly Color ink = Color.FromHex("#14213d");

    public static SpriteRenderer Make(SceneObject parent, string name, string layer, int order)
    {
        var dim = new SceneObject(name, parent).AddComponent(
            new SpriteRenderer
            {
                Sprite = EffectSprites.Get("fx/dim"),
                Size = new Vector2(Size, Size),
                Color = ink with { A = 0 },
                SortingLayerName = layer,
            }
        );
        dim.SortingOrder = order;
        dim.Owner.SetActive(false);
        return dim;
    }
}
