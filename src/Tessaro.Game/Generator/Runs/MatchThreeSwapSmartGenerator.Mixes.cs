namespace Tessaro.Generator;

// The routines that plan a booster beside one already there, to be mixed with it. Until they are built these tasks
// fail, and the closing bake still keeps their refills free of accidental boosters.
public static partial class MatchThreeSwapSmartGenerator
{
    // TODO(feature): the pre-booster mix routine
    public static SmartGeneratorTaskResult PreboosterMixableBooster(PreboosterMixableBoosterTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the booster mix routine
    public static SmartGeneratorTaskResult BoosterMixableBooster(BoosterMixableBoosterTask task) =>
        SmartGeneratorTaskResult.Fail;
}
