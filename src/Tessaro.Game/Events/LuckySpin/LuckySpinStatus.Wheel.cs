namespace Tessaro.Events;

public sealed partial class LuckySpinStatus
{
    const int PlainDigitMax = 8;
    const int ThousandsSpin = 2;
    const int LowDigitsBase = 50;
    const int LowDigitsPerMove = 10;

    /// <summary>Five other distinct digits in ascending order, then the landing digit, always in the sixth slot.</summary>
    public void GenerateRandomNumbers()
    {
        _curTargetNumber = RandomNumber();
        var others = Enumerable.Range(DigitMin, DigitMax).Where(d => d != _curTargetNumber).ToList();
        var picked = new List<int>();
        while (picked.Count < SlotCount - 1)
        {
            var index = EngineRandom.Range(0, others.Count);
            picked.Add(others[index]);
            others.RemoveAt(index);
        }
        picked.Sort();
        picked.Add(_curTargetNumber);
        _randomNumbers = picked;
        Save();
    }

    /// <summary>Units to hundreds land on 1 to 8; the thousands digit leans high the more moves were bought.</summary>
    public int RandomNumber()
    {
        if (_spinnedIndex < ThousandsSpin)
            return EngineRandom.Range(DigitMin, PlainDigitMax + 1);
        var roll = EngineRandom.Range(0, 100);
        return DictionaryUtil.GetRandom(ThousandsWeights(MovesBoughtSinceJoin(), roll));
    }

    /// <summary>The weights of the thousands digit for the moves bought and a roll of 0 to 99.</summary>
    public static Dictionary<int, int> ThousandsWeights(int bought, int roll) =>
        roll > bought * LowDigitsPerMove + LowDigitsBase
            ? new()
            {
                [1] = 10,
                [2] = 10,
                [3] = 4 * bought + 30,
                [4] = 5 * bought + 40,
                [5] = 6 * bought + 50,
            }
            : new()
            {
                [6] = 30,
                [7] = 2 * bought + 30,
                [8] = 4 * bought + 20,
                [9] = 6 * bought + 20,
            };

    /// <summary>Moves bought at the levels from the spin's start level up to the player's level.</summary>
    int MovesBoughtSinceJoin()
    {
        var statistics = Difficulty.User.Instance;
        var total = 0;
        for (var level = startLevel; level <= PlayerStatus.Instance.level; level++)
            total += statistics.GetLevelStatistic(level, false)?.totalBuyMove ?? 0;
        return total;
    }
}
