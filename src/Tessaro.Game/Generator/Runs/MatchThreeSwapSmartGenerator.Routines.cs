namespace Tessaro.Generator;

// The generation routines that the run dispatches to. They come with the step loops, the multi-booster and mix
// routines and the bakes; until then every routine fails, so refills stay random.
public static partial class MatchThreeSwapSmartGenerator
{
    // TODO(feature): the single-booster step loop
    public static SmartGeneratorTaskResult TryToGenerateSolution(SmartGeneratorTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the near-positions step loop
    public static SmartGeneratorTaskResult TryToGenerateSolutionsNearPositions(MatchNearPositionsTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the pre-booster step loop
    public static SmartGeneratorTaskResult TryToGeneratePreSolution(SmartGeneratorTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the colour-match step loop
    public static SmartGeneratorTaskResult ColorMatch(ColorMatchTask task) => SmartGeneratorTaskResult.Fail;

    // TODO(feature): the free-match step loop
    public static SmartGeneratorTaskResult FreeMatch(SmartGeneratorTask task) => SmartGeneratorTaskResult.Fail;

    // TODO(feature): the some-free-matches step loop
    public static SmartGeneratorTaskResult SomeFreeMatches(SmartGeneratorTask task) => SmartGeneratorTaskResult.Fail;

    // TODO(feature): the multi-booster step loop
    public static SmartGeneratorTaskResult TryToGenerateMultiSolutions(MultiBoostersTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the pre-booster mix routine
    public static SmartGeneratorTaskResult PreboosterMixableBooster(PreboosterMixableBoosterTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the booster mix routine
    public static SmartGeneratorTaskResult BoosterMixableBooster(BoosterMixableBoosterTask task) =>
        SmartGeneratorTaskResult.Fail;

    // TODO(feature): the no-booster bake: simulate from a step up to stepPerTry and colour the open cells
    public static SmartGeneratorTaskResult BakeNoBooster(
        SmartGeneratorTask task,
        List<List<int2>> partern,
        bool allowFreeMatch,
        bool randomColor,
        int fromStep,
        List<int2>? ignore,
        bool bakeNewNormal
    ) => SmartGeneratorTaskResult.Fail;

    // TODO(feature): the light no-booster bake
    public static SmartGeneratorTaskResult LighNoBooster(FakeNativeMatchTask task) => SmartGeneratorTaskResult.Fail;

    // TODO(feature): the light free-match bake
    public static SmartGeneratorTaskResult LightFreeMatch(SmartGeneratorTask task) => SmartGeneratorTaskResult.Fail;
}
