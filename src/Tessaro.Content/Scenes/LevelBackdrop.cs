using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Scenes;

/// <summary>The garage picture behind the board, kept covering the whole view of the board camera as it zooms.</summary>
public sealed class LevelBackdrop : Component
{
    /// <summary>Drawn before everything on the board.</summary>
    public const int Order = -10000;

    public required string key;
    public required Camera view;
    private SpriteRenderer? spriteRenderer;

    protected override void OnLateUpdate()
    {
        if (spriteRenderer is null && !TryMake())
            return;
        var height = view.OrthographicSize * 2f;
        var width = height * (view.Aspect > 0 ? view.Aspect : 1f);
        var picture = spriteRenderer!.Sprite!.Size;
        var scale = MathF.Max(width / picture.X, height / picture.Y);
        spriteRenderer.Size = picture * scale;
    }

    private bool TryMake()
    {
        if (!World.Services.TryGet<SpriteLibrary>(out var library) || library.Find(key) is not { } found)
            return false;
        spriteRenderer = Owner.AddComponent(new SpriteRenderer { Sprite = found });
        spriteRenderer.SortingOrder = Order;
        return true;
    }
}
