using Tessaro.Board;
using Tessaro.Content.Board.Pieces;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;
using Tessaro.Pieces.Covers;

namespace Tessaro.Content.Board;

/// <summary>The obstacles and floor pieces the first levels place.</summary>
public static class PieceTemplates
{
    public const string WoodBoxSprite = "board/blockers/wood_box_2";
    public const string JellySprite = "board/blockers/jelly";
    public const string AppleSprite = "board/blockers/apple";

    public static readonly Template<BaseBlock> WoodBox = new(
        "WoodBox",
        root =>
            PieceKit.Build(
                root,
                new BaseBlock { itemID = ItemID.WoodBox, isBlock = true },
                PieceHits.Blocker,
                PieceLook.Of(BoardOrders.Block, "wood_box_1", "wood_box_2"),
                "WoodBreak"
            )
    );

    /// <summary>The ingredient: a chip that matches nothing and is taken in by the holder at its column's end.</summary>
    public static readonly Template<BaseChip> Apple = new(
        "Apple",
        root =>
            PieceKit.Build(
                root,
                new BaseChip
                {
                    itemID = ItemID.Apple,
                    isChip = true,
                    canImpuls = true,
                    ingredient = true,
                },
                PieceHits.None,
                PieceLook.Of(BoardOrders.Chip, "apple"),
                "Collect"
            )
    );

    /// <summary>
    /// Jelly under chips: a spreading floor that hits passing through a jelly cell carry on to the cells they reach
    /// next; it never breaks. Its body and rim are the patch's, drawn as one by the scene's joined areas; a cell shows
    /// one of two bubble drawings, picked when it starts.
    /// </summary>
    public static readonly Template<SpreadModifier> Jelly = new(
        "Jelly",
        root =>
        {
            // No hit wears it down, so it takes none; the component only holds the cell's bubble drawing.
            var jelly = PieceKit.Build(
                root,
                new SpreadModifier
                {
                    itemID = ItemID.Jelly,
                    isModifier = true,
                    groupContentRenderer = true,
                },
                PieceHits.None,
                PieceLook.Of(BoardOrders.Floor, JellyCell),
                "Splash",
                new BaseContent()
            );
            jelly.baseContent!.layerObjects[0]!.AddComponent(
                new SetRandomSprite { sprites = [PieceLook.Folder + JellyCell, PieceLook.Folder + JellyCell + "_b"] }
            );
            // Where the game shows the kind as a picture (its goal, the sheet's label), the whole jelly stands for it.
            jelly.sprite = JellySprite;
            return jelly;
        }
    );

    private const string JellyCell = "jelly_cell";

    public static readonly Template<IngredientHolder> IngredientHolder = new(
        "IngredientHolder",
        root =>
            PieceKit.Build(
                root,
                new IngredientHolder
                {
                    itemID = ItemID.IngredientHolder,
                    isModifier = true,
                    canDestroy = false,
                },
                PieceHits.None,
                new PieceLook(["board/goals/ingredient_holder"], order: BoardOrders.Floor),
                "Collect"
            )
    );
}
