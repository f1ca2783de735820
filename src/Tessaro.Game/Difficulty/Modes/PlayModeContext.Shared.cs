namespace Tessaro.Difficulty;

public sealed partial class PlayModeContext
{
    static readonly Engine.WorldLocal<Shared> shared = new(() => new Shared());

    public static ExperienceType exType
    {
        get => shared.Value.exType;
        set => shared.Value.exType = value;
    }

    public static PlayMode playMode
    {
        get => shared.Value.playMode;
        set => shared.Value.playMode = value;
    }

    /// <summary>The running experience bonus as it stood when the attempt started.</summary>
    public static BonusExp? bonusExp
    {
        get => shared.Value.bonusExp;
        set => shared.Value.bonusExp = value;
    }

    /// <summary>The play mode of the latest first attempt at a level.</summary>
    public static PlayMode firstPlayMode
    {
        get => shared.Value.firstPlayMode;
        set => shared.Value.firstPlayMode = value;
    }

    /// <summary>The play mode of the latest second attempt at a level.</summary>
    public static PlayMode secondPlayMode
    {
        get => shared.Value.secondPlayMode;
        set => shared.Value.secondPlayMode = value;
    }

    public static bool usingRefillLife
    {
        get => shared.Value.usingRefillLife;
        set => shared.Value.usingRefillLife = value;
    }

    public static int remainRefillLife
    {
        get => shared.Value.remainRefillLife;
        set => shared.Value.remainRefillLife = value;
    }

    public static int refillLifeBonusCount
    {
        get => shared.Value.refillLifeBonusCount;
        set => shared.Value.refillLifeBonusCount = value;
    }

    /// <summary>The rocket slot of the level-start popup was chosen.</summary>
    public static bool sRocket
    {
        get => shared.Value.sRocket;
        set => shared.Value.sRocket = value;
    }

    public static bool sBomb
    {
        get => shared.Value.sBomb;
        set => shared.Value.sBomb = value;
    }

    public static bool sDisco
    {
        get => shared.Value.sDisco;
        set => shared.Value.sDisco = value;
    }

    /// <summary>The rocket slot was taken under an unlimited timer.</summary>
    public static bool sRocketUL
    {
        get => shared.Value.sRocketUL;
        set => shared.Value.sRocketUL = value;
    }

    public static bool sBombUL
    {
        get => shared.Value.sBombUL;
        set => shared.Value.sBombUL = value;
    }

    public static bool sDiscoUL
    {
        get => shared.Value.sDiscoUL;
        set => shared.Value.sDiscoUL = value;
    }

    /// <summary>
    /// Takes the start boosters of the level-start popup: a slot chosen outright, or chosen under an unlimited timer.
    /// The slots are the rocket, the bomb and the disco ball, in that order.
    /// </summary>
    public static void ReadStartBoosters(SlotState[] slots)
    {
        var state = shared.Value;
        (state.sRocket, state.sRocketUL) = Chosen(slots[0]);
        (state.sBomb, state.sBombUL) = Chosen(slots[1]);
        (state.sDisco, state.sDiscoUL) = Chosen(slots[2]);
    }

    static (bool selected, bool unlimited) Chosen(SlotState slot) =>
        (slot == SlotState.SELECTED, slot == SlotState.SELECTED_COUNTDOWN);

    /// <summary>The attempt's move count, for the generator's worker.</summary>
    public static int AttemptMoveCount => shared.Value.moveCount;

    /// <summary>The attempt's neighbour-colour switch, for the generator's worker.</summary>
    public static bool AttemptAllBesideColor => shared.Value.selectAllBesideColor;

    /// <summary>The attempt's free-style switch, for the generator's worker.</summary>
    public static bool AttemptFreeStype => shared.Value.freeStype;

    sealed class Shared
    {
        public volatile int moveCount;
        public volatile bool selectAllBesideColor;
        public volatile bool freeStype;
        public ExperienceType exType;
        public PlayMode playMode;
        public BonusExp? bonusExp;
        public PlayMode firstPlayMode;
        public PlayMode secondPlayMode;
        public bool usingRefillLife;
        public int remainRefillLife;
        public int refillLifeBonusCount;
        public bool sRocket;
        public bool sBomb;
        public bool sDisco;
        public bool sRocketUL;
        public bool sBombUL;
        public bool sDiscoUL;
    }
}
