using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Board;

/// <summary>The few obstacles and floor pieces the first levels place.</summary>
public static class PieceTemplates
{
    public const string WoodBoxSprite = "board/blockers/wood_box_1";
    public const string JellySprite = "board/blockers/jelly";
    private const int WoodBoxLayers = 1;

    public static readonly Template<BaseBlock> WoodBox = new(
        "WoodBox",
        root => Block(root, ItemID.WoodBox, WoodBoxSprite, WoodBoxLayers)
    );

    public static readonly Template<BaseBlock> Apple = new(
        "Apple",
        root => Block(root, ItemID.Apple, "board/blockers/apple", 1)
    );

    public static readonly Template<BaseModifier> Jelly = new(
        "Jelly",
        root => Modifier(root, new BaseModifier { itemID = ItemID.Jelly }, JellySprite, BoardOrders.Floor)
    );

    public static readonly Template<IngredientHolder> IngredientHolder = new(
        "IngredientHolder",
        root =>
            Modifier(
                root,
                new IngredientHolder { itemID = ItemID.IngredientHolder, canDestroy = false },
                "board/goals/ingredient_holder",
                BoardOrders.Floor
            )
    );

    private static BaseBlock Block(SceneObject root, ItemID id, string sprite, int layers)
    {
        var block = new BaseBlock
        {
            itemID = id,
            isBlock = true,
            layerCount = layers,
            sprite = sprite,
        };
        Art(root, sprite, BoardOrders.Block);
        return PieceFlags.MarkSlotContent(block);
    }

    private static T Modifier<T>(SceneObject root, T modifier, string sprite, int order)
        where T : ISlotModifier
    {
        modifier.isModifier = true;
        modifier.sprite = sprite;
        Art(root, sprite, order);
        return PieceFlags.MarkSlotContent(modifier);
    }

    private static void Art(SceneObject root, string sprite, int order) =>
        new SceneObject("Art", root).AddComponent(new BoardSprite { key = sprite, order = order });
}
