using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Foundation;

/// <summary>Grows or shrinks a sliced sprite along one axis to a share of the size it had on its first frame.</summary>
public sealed class SpriteSliced : Component
{
    const float Seconds = 0.2f;

    /// <summary>True to animate the width, false the height.</summary>
    public bool slicedX = true;

    public SpriteRenderer? render;

    public float MaxX;
    public float MaxY;

    protected override void OnStart()
    {
        render ??= Owner.GetComponent<SpriteRenderer>();
        if (render is null)
            return;
        // Sliced drawing changes the drawn size without stretching the borders.
        render.DrawMode = SpriteDrawMode.Sliced;
        (MaxX, MaxY) = (render.DrawnSize.X, render.DrawnSize.Y);
    }

    /// <summary>Animates the drawn size to <paramref name="percent"/> of the full size along the chosen axis; 1 restores it.</summary>
    public void SetValue(float percent)
    {
        if (render is not { } target)
            return;
        var end = slicedX ? new Vector2(MaxX * percent, MaxY) : new Vector2(MaxX, MaxY * percent);
        Tween.To(Owner, () => target.DrawnSize, size => target.Size = size, end, Seconds).SetEase(Ease.Linear);
    }
}
