using System.Text.Json.Serialization;

namespace Tessaro.Events;

public sealed partial class LuckySpinStatus
{
    const int LastSpin = 3;
    const int DigitMin = 1;
    const int DigitMax = 9;

    static int MaxWins => LevelCounts[^1];

    [JsonIgnore]
    public int startLevel
    {
        get => _startLevel;
        set
        {
            _startLevel = value;
            Save();
        }
    }

    /// <summary>Wins in a row, counted only while joined and capped at the last threshold.</summary>
    [JsonIgnore]
    public int winCount
    {
        get => _winCount;
        set
        {
            if (!HasJoined)
                return;
            _winCount = Math.Clamp(value, 0, MaxWins);
            CountMilestone(_winCount);
            if (_winCount >= MaxWins)
                _state = EventState.Claimable;
            Save();
        }
    }

    [JsonIgnore]
    public int prevWinCount
    {
        get => _prevWinCount;
        set
        {
            _prevWinCount = value;
            Save();
        }
    }

    /// <summary>The last digit won; a new position draws new wheel digits, the fourth makes the prize claimable.</summary>
    [JsonIgnore]
    public int spinnedIndex
    {
        get => _spinnedIndex;
        set
        {
            _spinnedIndex = value;
            if (value < LastSpin)
                GenerateRandomNumbers();
            else
                state = EventState.Claimable;
            Save();
        }
    }

    [JsonIgnore]
    public int reward
    {
        get => _reward;
        set
        {
            _reward = value;
            Save();
        }
    }

    [JsonIgnore]
    public List<int> randomNumbers
    {
        get
        {
            if (_randomNumbers is not { Count: SlotCount })
                GenerateRandomNumbers();
            return _randomNumbers;
        }
    }

    [JsonIgnore]
    public int curTargetNumber => _curTargetNumber;

    /// <summary>Spin k needs the k-th threshold of wins; at most four spins.</summary>
    [JsonIgnore]
    public bool CanSpin => _spinnedIndex < LastSpin && _spinnedIndex < ReachedThreshold(_winCount);

    static int ReachedThreshold(int wins) => Array.FindLastIndex(LevelCounts, count => wins >= count);

    static void CountMilestone(int wins)
    {
        var counter = wins switch
        {
            15 => PRItemId.LuckySpin15,
            7 => PRItemId.LuckySpin7,
            3 => PRItemId.LuckySpin3,
            _ => (PRItemId?)null,
        };
        if (counter is { } id)
            PRManager.Instance.PRModifyAdd(id, 1);
    }

    /// <summary>Books the digit the wheel has just landed on.</summary>
    public void NextNumber()
    {
        reward = _reward + _curTargetNumber * Pow10(_spinnedIndex + 1);
        spinnedIndex = _spinnedIndex + 1;
    }

    static int Pow10(int power) => (int)Math.Pow(10, power);

    /// <summary>The digit at a position for the wheel screen: won digit, 0 for the next one when spinnable, else -1.</summary>
    public int DigitAt(int position)
    {
        if (_spinnedIndex >= position)
            return _reward / Pow10(position) % 10;
        if (_spinnedIndex == position - 1)
            return CanSpin ? 0 : -1;
        return -1;
    }

    [JsonIgnore]
    public int DonVi => DigitAt(0);

    [JsonIgnore]
    public int Chuc => DigitAt(1);

    [JsonIgnore]
    public int Tram => DigitAt(2);

    [JsonIgnore]
    public int Nghin => DigitAt(3);
}
