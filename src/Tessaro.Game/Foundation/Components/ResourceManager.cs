using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>
/// The first scene's holder of the configuration assets. Each asset's owner declares its typed slot in its own part of
/// this class (audioAssistant, carActionConfig, carConfig, content, dataSetter, gameConfig, itemIDtoSprite,
/// liveOpsConfig, user, fontManager, levelFileManager, survivalBattleConfig, dailyLoginConfig, countryHardModeConfig,
/// adsConfig, endlessTreasureConfig, carRaceConfig, countryLevelMoveConfig, countryPlusMoveConfig, welcomeBackConfig,
/// countryTestMoveConfig, hardThresholdConfig, countryLevelStageConfig, countryRemainMoveAddConfig,
/// earlyLevelWinMoveThreshold), since the asset formats belong to their readers.
/// </summary>
public sealed partial class ResourceManager : Singleton<ResourceManager>
{
    /// <summary>
    /// The asset a configuration reader uses: the holder's slot when a holder exists and fills it, else the built-in
    /// resource; the reader keeps what it got for the rest of the run.
    /// </summary>
    public static T Resolve<T>(Func<ResourceManager, T?> slot, Func<T> builtIn)
        where T : class
    {
        var kept = ResolvedAssets<T>.Kept;
        if (kept.Value is { } known)
            return known;
        var resolved = (Instance is { } holder ? slot(holder) : null) ?? builtIn();
        kept.Value = resolved;
        return resolved;
    }

    static class ResolvedAssets<T>
        where T : class
    {
        static readonly WorldLocal<Box> box = new(() => new Box());

        public static Box Kept => box.Value;

        public sealed class Box
        {
            public T? Value;
        }
    }
}
