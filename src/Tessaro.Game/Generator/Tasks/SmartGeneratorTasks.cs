using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

/// <summary>Several boosters at once, optionally placed so that they mix.</summary>
public sealed class MultiBoostersTask : SmartGeneratorTask
{
    public List<BoosterKind> boosters = [];
    public bool useExistBooster = true;

    public MultiBoostersTask(
        List<BoosterKind> boosters,
        bool isFreeBooster,
        bool isMixable,
        bool isForceMix,
        bool useExistBooster
    )
    {
        type = SmartGeneratorTaskType.MultiBoosters;
        this.boosters = boosters;
        isExtraBooster = isFreeBooster;
        this.isMixable = isMixable;
        this.isForceMix = isForceMix;
        this.useExistBooster = useExistBooster;
    }

    public override List<BoosterKind> GetBooster() => boosters;

    public override string LogBooster() => boosters.Count == 2 ? boosters[0] + " x " + boosters[1] : "";

    public override string ToString() => type + " " + LogBooster();
}

/// <summary>Matches near some cells; the step loop does not read the cells.</summary>
public sealed class MatchNearPositionsTask : SmartGeneratorTask
{
    public List<int2> targetPositions;

    public MatchNearPositionsTask(List<int2> targetPositions, bool isFreeBooster)
    {
        type = SmartGeneratorTaskType.MatchNearPositions;
        this.targetPositions = targetPositions;
        isExtraBooster = isFreeBooster;
    }
}

/// <summary>A match of one given colour.</summary>
public sealed class ColorMatchTask : SmartGeneratorTask
{
    public ItemColor color;

    public ColorMatchTask(ItemColor color)
    {
        type = SmartGeneratorTaskType.ColorMatch;
        this.color = color;
    }
}

/// <summary>Refills that look natural while avoiding the given patterns.</summary>
public sealed class FakeNativeMatchTask : SmartGeneratorTask
{
    public List<List<int2>> partern;
    public BakeType bakeType;
    public bool selectRandoemColor;

    public FakeNativeMatchTask(List<List<int2>> partern)
    {
        type = SmartGeneratorTaskType.LightNoBooster;
        boosterType = BoosterKind.Match3;
        this.partern = partern;
    }
}

/// <summary>A booster made next to the pre-booster the player is about to set, so that the two mix.</summary>
public sealed class PreboosterMixableBoosterTask : SmartGeneratorTask
{
    public BoosterKind preboosterType;

    public PreboosterMixableBoosterTask(BoosterKind preboosterType, BoosterKind boosterType)
    {
        type = SmartGeneratorTaskType.PreboosterMixableBooster;
        this.preboosterType = preboosterType;
        this.boosterType = boosterType;
    }

    public override List<BoosterKind> GetBooster() => [preboosterType, boosterType];

    public override string LogBooster() => "Pre-" + preboosterType + " x " + boosterType;

    public override string ToString() => type + " " + LogBooster();
}

/// <summary>A new booster made where it mixes with a booster already on the board.</summary>
public sealed class BoosterMixableBoosterTask : SmartGeneratorTask
{
    public BoosterKind newBooster;

    public BoosterMixableBoosterTask(BoosterKind newBooster, BoosterKind existBooster)
    {
        type = SmartGeneratorTaskType.BoosterMixableBooster;
        this.newBooster = newBooster;
        boosterType = existBooster;
    }

    public override List<BoosterKind> GetBooster() => [newBooster, boosterType];

    public override string LogBooster() => "New-" + newBooster + " x Exist-" + boosterType;

    public override string ToString() => base.ToString() + " " + newBooster;
}
