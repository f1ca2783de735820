namespace Tessaro.Rules;

/// <summary>The rule object that drives one level from the built board to the win or the loss.</summary>
public abstract partial class LevelRule : ILiveContent
{
    /// <summary>Moves granted by a rewarded advertisement.</summary>
    public const int movesByAds = 5;

    /// <summary>Seconds the animated shuffle takes before matching resumes.</summary>
    public const float shuffleTime = 0.5f;

    private static readonly Engine.WorldLocal<LevelRule?> running = new(() => null);
    private static readonly Engine.WorldLocal<BuyMoveFlags> buyMoveFlags = new(() => new BuyMoveFlags());

    public bool swaping;

    /// <summary>Raised by one whenever the board changes, so the rule looks at it again.</summary>
    public int matchDate;
    public bool targetIsReached;
    private bool _isEndGame;
    public PlayingMode prevMode;
    private PlayingMode _mode;
    public bool skipReaction;
    public int energyRushCount;
    public int bookHuntCount;
    public int createFlyerCount;
    public List<Reaction> reactions = [];
    public List<Reactor> reactors = [];
    public int eachMoveReaction = -1;
    public bool destroyedItemsThisMove;
    public bool bonusTime;

    /// <summary>The coins the level pays; the coin goal counts them.</summary>
    public int RewardCoin
    {
        get => RewardGoal.RewardCoin;
        set => RewardGoal.RewardCoin = value;
    }
    public int buyMoveCount;
    public bool hasDialog;
    public bool CanPlayerSwap = true;
    public bool CanPlayerClick = true;
    public int StartMoveCount;
    public int MoveBeforeBonus;
    public bool _ignoreSkillLevel;
    public int matchDateMemory = -1;
    public bool checkStartBooster = true;

    /// <summary>The rule of the level being played; the last one built until another replaces it.</summary>
    public static LevelRule? current
    {
        get => running.Value;
        set => running.Value = value;
    }

    /// <summary>The out-of-moves hand-shake with the continue popup: an offer is open.</summary>
    public static bool WaitingUserBuyMove
    {
        get => buyMoveFlags.Value.waiting;
        set => buyMoveFlags.Value.waiting = value;
    }

    /// <summary>The continue popup sold moves.</summary>
    public static bool BuyMoveSuccess
    {
        get => buyMoveFlags.Value.success;
        set => buyMoveFlags.Value.success = value;
    }

    /// <summary>The moves were paid by a rewarded advertisement.</summary>
    public static bool WatchAdsMoveSuccess
    {
        get => buyMoveFlags.Value.ads;
        set => buyMoveFlags.Value.ads = value;
    }

    public static void RaiseMatchDate()
    {
        if (current is not null)
            current.matchDate++;
    }

    public static bool IsBonusTime => current?.bonusTime ?? false;

    public static bool IsSmartGeneratorReplay => current?.mode == PlayingMode.SmartGenerator;

    /// <summary>The goals are complete or the level has ended.</summary>
    public bool IsEndGame
    {
        get => _isEndGame;
        set
        {
            _isEndGame = value;
            if (value)
                Home.GameScene.Instance?.UnPause();
        }
    }

    /// <summary>Touch input of one frame.</summary>
    public abstract void Control(
        bool isBegan,
        bool isPress,
        bool isReleased,
        bool IsOverUI,
        System.Numerics.Vector2 point
    );

    /// <summary>Whether a swap that makes a match exists.</summary>
    public abstract bool IsThereAnyMoves();

    /// <summary>Whether a match stands on the board now.</summary>
    public abstract bool IsThereAnySolutions();

    private sealed class BuyMoveFlags
    {
        public bool waiting;
        public bool success;
        public bool ads;
    }
}
