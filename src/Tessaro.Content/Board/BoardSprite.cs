using Tessaro.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>
/// Shows a board sprite by key at a fixed size in board units; follows the colour sprite of a
/// <see cref="SetSpriteColor"/>, or the picked sprite of a <see cref="SetRandomSprite"/>, on the same object.
/// </summary>
public sealed class BoardSprite : Component
{
    public string? key;
    public float size = Slot.CellSize;

    /// <summary>The height, for a drawing that is not square; 0 keeps it square.</summary>
    public float height;
    public int order;
    private string? shown;
    private SpriteRenderer? spriteRenderer;

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        var wanted =
            Owner.GetComponent<SetSpriteColor>()?.sprite ?? Owner.GetComponent<SetRandomSprite>()?.sprite ?? key;
        if (wanted is null || wanted == shown)
            return;
        if (!World.Services.TryGet<SpriteLibrary>(out var library) || library.Find(wanted) is not { } found)
            return;
        spriteRenderer ??= Owner.GetComponent<SpriteRenderer>() ?? Owner.AddComponent(new SpriteRenderer());
        spriteRenderer.Sprite = found;
        spriteRenderer.Size = new System.Numerics.Vector2(size, height > 0 ? height : size);
        spriteRenderer.SortingOrder = order;
        shown = wanted;
    }
}
