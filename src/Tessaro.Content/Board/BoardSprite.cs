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

    // The colour and the picked sprite it follows, as found when the object's components last changed: every board
    // sprite looks every frame, and searching the components for both took a few per cent of a headless game.
    private SetSpriteColor? colour;
    private SetRandomSprite? picker;
    private int sourcesFoundAt = NotFound;
    private const int NotFound = -1;

    // A world without sprites (a headless game) has nothing to show: the services as they stood when no library was
    // found, so that the sprite asks again only once they change.
    private int servicesWithoutLibrary = NotFound;

    protected override void OnEnable()
    {
        // A clone or a pooled object looks afresh on its own object.
        sourcesFoundAt = NotFound;
        Refresh();
    }

    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        // Asked first: a headless game has no library, and nothing to follow then.
        if (World.Services.Changes == servicesWithoutLibrary)
            return;
        var wanted = Followed();
        if (wanted is null || wanted == shown)
            return;
        if (!World.Services.TryGet<SpriteLibrary>(out var library))
        {
            servicesWithoutLibrary = World.Services.Changes;
            return;
        }
        if (library.Find(wanted) is not { } found)
            return;
        spriteRenderer ??= Owner.GetComponent<SpriteRenderer>() ?? Owner.AddComponent(new SpriteRenderer());
        spriteRenderer.Sprite = found;
        spriteRenderer.Size = new System.Numerics.Vector2(size, height > 0 ? height : size);
        spriteRenderer.SortingOrder = order;
        shown = wanted;
    }

    /// <summary>The sprite to show: the colour's, else the picked one, else the key.</summary>
    private string? Followed()
    {
        if (sourcesFoundAt != Owner.ComponentChanges)
        {
            colour = Owner.GetComponent<SetSpriteColor>();
            picker = Owner.GetComponent<SetRandomSprite>();
            sourcesFoundAt = Owner.ComponentChanges;
        }
        return UnlessDestroyed(colour)?.sprite ?? UnlessDestroyed(picker)?.sprite ?? key;
    }

    private static T? UnlessDestroyed<T>(T? component)
        where T : Component => component is { IsDestroyed: false } ? component : null;
}
