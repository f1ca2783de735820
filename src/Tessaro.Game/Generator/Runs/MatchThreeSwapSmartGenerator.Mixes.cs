namespace Tessaro.Generator;

// The routines that plan a swap the player makes, or several boosters placed to be mixed. Until they are built these
// tasks fail, and the closing bake still keeps their refills free of accidental boosters.
public static partial class MatchThreeSwapSmartGenerator
{
    // TODO(feature): the pre-booster step loop, with the move search
    public static SmartGeneratorTaskResult TryToGeneratePreSolution(SmartGeneratorTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the multi-booster step loop and its pair mix check
    public static SmartGeneratorTaskResult TryToGenerateMultiSolutions(MultiBoostersTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the pre-booster mix routine
    public static SmartGeneratorTaskResult PreboosterMixableBooster(PreboosterMixableBoosterTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the booster mix routine
    public static SmartGeneratorTaskResult BoosterMixableBooster(BoosterMixableBoosterTask task) =>
        SmartGeneratorTaskResult.Fail;
}
