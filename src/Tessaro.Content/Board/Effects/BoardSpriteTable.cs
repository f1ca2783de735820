using Tessaro.Board;
using Tessaro.BoardView;

namespace Tessaro.Content.Board.Effects;

/// <summary>The item sprite table: icons of the special chips; other items fall back to their templates.</summary>
public static class BoardSpriteTable
{
    public static SpriteManager Build() =>
        new()
        {
            itemSprites =
            [
                new ItemSprite(ItemID.HorizontalBomb, "board/specials/line_rocket_h"),
                new ItemSprite(ItemID.VerticalBomb, "board/specials/line_rocket_v"),
                new ItemSprite(ItemID.SimpleBomb, "board/specials/bomb"),
                new ItemSprite(ItemID.DiscoBall, "board/specials/disco_ball"),
                new ItemSprite(ItemID.Flyer, "board/specials/flyer"),
            ],
        };

    /// <summary>Installs the table as the game's "SpriteManager" asset.</summary>
    public static void Install() => SpriteManager.Instance = Build();
}
