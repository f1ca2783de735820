using Tessaro.Engine;

namespace Tessaro.Difficulty;

public partial class APManager
{
    /// <summary>The class-wide flags and tables; they outlive a level, one set per world.</summary>
    private sealed class Shared
    {
        public bool disableAPM;
        public bool interupPowerupbox;
        public volatile List<List<int2>> lightNoBoosterPartern = MyUtils.noBoosterStraightMatchsNew;
        public volatile List<List<int2>> noBoosterPartern = MyUtils.noBoosterStraightMatchs;
        public int noBoosterStraightMatchsHardAtDividend = 1;
        public bool IgnoreSkillLevel;
        public bool preboosterMixableInComboPrioty;
        public bool SimNo;
        public bool SimNoAll = true;
        public bool finalStage;
        public float remainDPAtBuyMove;
        public volatile int liveExperienceType = NoLiveExperienceType;
        public readonly LockedRandom rand = new("APManager");
    }

    private static readonly WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>Set when the auto-balancer steers the attempt; the generator's state then stops reporting here.</summary>
    public static bool disableAPM
    {
        get => shared.Value.disableAPM;
        set => shared.Value.disableAPM = value;
    }

    /// <summary>The attempt's configuration interrupts the power-up box.</summary>
    public static bool interupPowerupbox
    {
        get => shared.Value.interupPowerupbox;
        set => shared.Value.interupPowerupbox = value;
    }

    /// <summary>The generator's light no-booster patterns for requests without experience settings; read by its worker.</summary>
    public static List<List<int2>> lightNoBoosterPartern
    {
        get => shared.Value.lightNoBoosterPartern;
        set => shared.Value.lightNoBoosterPartern = value;
    }

    /// <summary>The generator's no-booster patterns for requests without experience settings; read by its worker.</summary>
    public static List<List<int2>> noBoosterPartern
    {
        get => shared.Value.noBoosterPartern;
        set => shared.Value.noBoosterPartern = value;
    }

    public static int noBoosterStraightMatchsHardAtDividend
    {
        get => shared.Value.noBoosterStraightMatchsHardAtDividend;
        set => shared.Value.noBoosterStraightMatchsHardAtDividend = value;
    }

    /// <summary>Cleared by the level rule when it sets the balancing up; nothing sets it.</summary>
    public static bool IgnoreSkillLevel
    {
        get => shared.Value.IgnoreSkillLevel;
        set => shared.Value.IgnoreSkillLevel = value;
    }

    public static bool preboosterMixableInComboPrioty
    {
        get => shared.Value.preboosterMixableInComboPrioty;
        set => shared.Value.preboosterMixableInComboPrioty = value;
    }

    /// <summary>The no-booster simulation is wanted at the next idle moment; cleared at every move.</summary>
    public static bool SimNo
    {
        get => shared.Value.SimNo;
        set => shared.Value.SimNo = value;
    }

    /// <summary>True until the first set-up; nothing sets it again.</summary>
    public static bool SimNoAll
    {
        get => shared.Value.SimNoAll;
        set => shared.Value.SimNoAll = value;
    }

    /// <summary>The move stage was 3 or 4 at the last judged move.</summary>
    public static bool finalStage
    {
        get => shared.Value.finalStage;
        set => shared.Value.finalStage = value;
    }

    /// <summary>The difficult points when the moves ran out before any purchase; read by the win routine.</summary>
    public static float remainDPAtBuyMove
    {
        get => shared.Value.remainDPAtBuyMove;
        set => shared.Value.remainDPAtBuyMove = value;
    }

    private const int NoLiveExperienceType = -1;

    /// <summary>
    /// The experience type of the level's live progress control, or null while the level has none; kept as a plain
    /// value so the generator's worker can read it without looking the control up in the scene.
    /// </summary>
    public static ExperienceType? liveExperienceType
    {
        get => shared.Value.liveExperienceType is var type and not NoLiveExperienceType ? (ExperienceType)type : null;
        private set => shared.Value.liveExperienceType = value is { } type ? (int)type : NoLiveExperienceType;
    }

    /// <summary>The class's own draws: an integer in [min, max).</summary>
    private static int Rand(int min, int max) => shared.Value.rand.Next(min, max);
}
