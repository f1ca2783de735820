using Tessaro.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Scenes;

/// <summary>
/// The coin goal that replaces a won level's goals on the top bar and counts its bonus coins, with the coin it
/// counts; registered in the catalogue under the name the level rule asks for.
/// </summary>
public static class CoinGoalTemplates
{
    public const string CoinIcon = "icons/coin";

    /// <summary>The coin: a marker the board never places; only its identifier and picture are read.</summary>
    public static readonly Template<SimpleChip> Coin = new(
        nameof(ItemID.Coin),
        root => new SimpleChip { itemID = ItemID.Coin, sprite = CoinIcon }
    );

    public static readonly Template<RewardGoal> CoinGoal = new(
        LevelDesign.RewardGoalName,
        root => new RewardGoal
        {
            target = Coin.Main,
            sprite = CoinIcon,
            collectionEffect = Board.Effects.CollectEffectTemplates.Coin.Main,
        }
    );

    /// <summary>Adds the coin goal to the catalogue once.</summary>
    public static void Register()
    {
        var items = Content_SO.Instance.cItems;
        if (items.Any(i => i.name == CoinGoal.Name))
            return;
        items.Add(
            new Tessaro.Board.Content.Item
            {
                name = CoinGoal.Name,
                itemID = ItemID.None,
                preLoad = false,
                assetReference = CoinGoal.Name,
                build = CoinGoal.Prepare,
            }
        );
    }
}
