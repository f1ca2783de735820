using Tessaro.Board;
using Tessaro.Content.Board;
using Tessaro.Engine.Scenes;
using Tessaro.Levels;

namespace Tessaro.Content.Scenes;

/// <summary>
/// The coin goal: the goal of a bonus level, where every plain chip cleared pays a coin, and the counter that replaces
/// a won level's goals on the top bar and counts its bonus coins; registered in the catalogue under the name the level
/// files and the level rule ask for.
/// </summary>
public static class CoinGoalTemplates
{
    public const string CoinIcon = "icons/coin";

    public static readonly Template<RewardGoal> CoinGoal = new(
        LevelDesign.RewardGoalName,
        root => new RewardGoal
        {
            // Bonus boards hold plain chips only; every colour shares the plain chip's identifier.
            target = ChipTemplates.SimpleChip.Main,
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
