using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Goal items that pieces hand straight to a goal: a mole knocked down, a cookie, a UFO, a letter.</summary>
public static class GoalItemTemplates
{
    public const string Folder = "board/goals/";

    public static readonly Template<GoalItem> Mole = Item(nameof(Mole), ItemID.Mole, "mole");
    public static readonly Template<GoalItem> CookiesJarItem = Item(
        nameof(CookiesJarItem),
        ItemID.CookiesJarItem,
        "cookie"
    );
    public static readonly Template<GoalItem> UFO = Item(nameof(UFO), ItemID.UFO, "ufo");
    public static readonly Template<GoalItem> Letter = Item(nameof(Letter), ItemID.Letter, "letter");

    /// <summary>A goal item drawn once; it shows only on its way to the goal counter.</summary>
    public static Template<GoalItem> Item(string name, ItemID id, string sprite) =>
        new(
            name,
            root =>
            {
                var item = new GoalItem
                {
                    itemID = id,
                    sprite = Folder + sprite,
                    destroyingEffect = BlastEffectTemplates.MatchBurst.Main,
                    hasDestroyingEffect = true,
                };
                new SceneObject("Art", root).AddComponent(
                    new BoardSprite
                    {
                        key = Folder + sprite,
                        size = Slot.CellSize * 0.8f,
                        order = BoardOrders.Cover,
                    }
                );
                return PieceFlags.MarkSlotContent(item);
            }
        );
}
