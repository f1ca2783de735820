namespace Tessaro.Popups;

/// <summary>The state of one start-booster slot before a level.</summary>
public enum SlotState
{
    /// <summary>Unlimited for a while: used for free and not toggled.</summary>
    SELECTED_COUNTDOWN = 0,
    UNSELECTED = 1,
    SELECTED = 2,
    LOCKED = 3,
}

/// <summary>A start-booster slot as its view names it; the same index as <see cref="BoosterSlotID"/>.</summary>
public enum SlotID
{
    ROCKET = 0,
    BOMB = 1,
    DISCO = 2,
}

/// <summary>How hard a level is.</summary>
public enum LevelHard
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}

/// <summary>The steps of the power-up box; 0, no step yet, has no name.</summary>
public enum StartLevelProgressState
{
    Locked = -1,
    State_1 = 1,
    State_2 = 2,
    State_3 = 3,
}

/// <summary>The level about to start: the start popup fills it, the level and its end popups read it.</summary>
public sealed class StartLevelData
{
    public int level;
    public LevelHard type;
    public double multiplierRemainTime;
    public SelectBoosterData boosterData = new();
    public StartLevelProgressState powerUpBoxProgress;
    public bool isTopLeague;
    public int leagueRound;

    /// <summary>The player's next level as it stands now.</summary>
    public static StartLevelData ForPlayer()
    {
        var level = PlayerStatus.Instance.Level;
        var box = PowerUpStatus.Instance.powerBox;
        return new StartLevelData
        {
            level = level,
            type = (LevelHard)LevelRule.GetLevelType(level),
            multiplierRemainTime = BoosterStatus.Instance.X2Reward.infRemainTime,
            powerUpBoxProgress =
                level < box.unlockLevel
                    ? StartLevelProgressState.Locked
                    : (StartLevelProgressState)PowerUpStatus.Instance.PowerBoxProgress,
        };
    }
}

/// <summary>The three start-booster slots (rocket, bomb, disco ball): states, counts and unlimited seconds left.</summary>
public sealed class SelectBoosterData
{
    public const int Slots = 3;

    public readonly SlotState[] slotStates = new SlotState[Slots];
    public readonly int[] numbers = new int[Slots];
    public readonly double[] countdowns = new double[Slots];

    /// <summary>Reads the current stocks: all locked below the unlock level, and unlimited ones counting down.</summary>
    public SelectBoosterData()
    {
        var status = BoosterStatus.Instance;
        var locked = PlayerStatus.Instance.Level < status.unlockLevel;
        UnlimitableObj[] stocks = [status.Rocket, status.Bomb, status.Disco];
        for (var i = 0; i < Slots; i++)
        {
            numbers[i] = stocks[i].number;
            countdowns[i] = stocks[i].infRemainTime;
            slotStates[i] =
                locked ? SlotState.LOCKED
                : countdowns[i] > 0 ? SlotState.SELECTED_COUNTDOWN
                : SlotState.UNSELECTED;
        }
    }

    /// <summary>Picks the slots the player had picked in <paramref name="earlier"/> that can still be picked.</summary>
    public void KeepPicks(SelectBoosterData earlier)
    {
        for (var i = 0; i < Slots; i++)
        {
            if (earlier.slotStates[i] == SlotState.SELECTED && slotStates[i] == SlotState.UNSELECTED && numbers[i] > 0)
                slotStates[i] = SlotState.SELECTED;
        }
    }

    /// <summary>Whether the slot's booster goes into the level.</summary>
    public bool TakesPart(int slot) => slotStates[slot] is SlotState.SELECTED or SlotState.SELECTED_COUNTDOWN;

    public static UnlimitableObj StockOf(int slot) => StockOf((SlotID)slot);

    public static UnlimitableObj StockOf(SlotID slot) =>
        slot switch
        {
            SlotID.BOMB => BoosterStatus.Instance.Bomb,
            SlotID.DISCO => BoosterStatus.Instance.Disco,
            _ => BoosterStatus.Instance.Rocket,
        };
}
