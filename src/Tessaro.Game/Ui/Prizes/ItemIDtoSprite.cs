using Tessaro.Engine;

namespace Tessaro.Ui;

/// <summary>One row of the prize icon table: a kind, its sprite and its display scale.</summary>
[Serializable]
public sealed record SpriteID(PrizeID ItemID, string spriteRef, float scale = 1f);

/// <summary>
/// The icon and display scale of every prize kind, shared by every prize display; lookups take the first row of a
/// kind.
/// </summary>
public sealed class ItemIDtoSprite
{
    static readonly WorldLocal<ItemIDtoSprite?> shared = new(() => null);

    public SpriteID[] spriteIDs = [];

    /// <summary>The table the game was given, else the built-in one; cached for the run.</summary>
    public static ItemIDtoSprite Instance
    {
        get => shared.Value ??= new ItemIDtoSprite { spriteIDs = PrizeIcons.Rows };
        set => shared.Value = value;
    }

    /// <summary>The sprite key of the kind's first row; null when no row has the kind.</summary>
    public string? GetSprite(PrizeID id) => Row(id) is { } row ? GetSprite(row) : null;

    public string? GetSprite(SpriteID row) => string.IsNullOrEmpty(row.spriteRef) ? null : row.spriteRef;

    /// <summary>The kind's display scale, 1 without a row.</summary>
    public float GetScale(PrizeID id) => Row(id)?.scale ?? 1f;

    SpriteID? Row(PrizeID id) => Array.Find(spriteIDs, row => row.ItemID == id);
}
