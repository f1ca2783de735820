using Tessaro.Engine;

namespace Tessaro.BoardView;

/// <summary>Which picture shows an item: its own table entry, else the item's template in the catalogue.</summary>
public sealed class SpriteManager
{
    /// <summary>The asset's name among the built-in resources.</summary>
    public const string AssetName = "SpriteManager";

    private static readonly WorldLocal<SpriteManager?> instance = new(() => null);

    public List<ItemSprite> itemSprites = [];

    /// <summary>The loaded table; content may install its own before first use.</summary>
    public static SpriteManager Instance
    {
        get => instance.Value ??= Load();
        set => instance.Value = value;
    }

    /// <summary>The sprite key of an item at an index: 0 the main picture, then the others.</summary>
    public string? GetSprite(ItemID itemID, int index)
    {
        var entry = itemSprites.Find(e => e.ID == itemID);
        if (entry is not null)
            return entry.editor ? null : Pick(entry.sprite, entry.others, index);
        var template = Content.Instance?.GetTemplate<ILiveContent>(itemID);
        return template is null ? null : Pick(template.sprite, template.otherSprites, index);
    }

    private static string? Pick(string? main, List<string> others, int index) => index == 0 ? main : others[index - 1];

    // The game's content installs the built-in table at start; without it every item shows its template's picture.
    private static SpriteManager Load() => new();

    /// <summary>Orders entries: shown ones before editor-only ones, each group by item.</summary>
    public sealed class ItemSpriteComparer : IComparer<ItemSprite>
    {
        public int Compare(ItemSprite? a, ItemSprite? b)
        {
            if (a is null || b is null)
                return a is null ? (b is null ? 0 : -1) : 1;
            if (a.editor != b.editor)
                return a.editor ? 1 : -1;
            return (int)a.ID - (int)b.ID;
        }
    }
}

/// <summary>One item's pictures in the sprite table.</summary>
public sealed class ItemSprite
{
    public ItemID ID;
    public bool editor;
    public string? sprite;
    public List<string> others = [];

    public ItemSprite() { }

    public ItemSprite(ItemID id, string? sprite)
    {
        ID = id;
        this.sprite = sprite;
    }

    /// <summary>Whether the item's name holds the search text, ignoring case.</summary>
    public bool IsMatch(string searchString) =>
        ID.ToString().Contains(searchString, StringComparison.OrdinalIgnoreCase);
}
