namespace Tessaro.Levels;

/// <summary>One stage's weights for the kinds of generator help, in the order the stage draw reads them.</summary>
public sealed class CommonStageConfig
{
    public int boosterLuckyPercentage;
    public int preBoosterPercentage;
    public int lightNoBoosterPercentage;
    public int noBoosterPercentage;
    public int nativePercentage;
    public int freeMatchPercentage;
    public int lightFreeMatchPercentage;

    public static CommonStageConfig Parse(CSC csc) =>
        new()
        {
            boosterLuckyPercentage = csc.boosterLuckyPercentage,
            preBoosterPercentage = csc.preBoosterPercentage,
            lightNoBoosterPercentage = csc.lightNoBoosterPercentage,
            noBoosterPercentage = csc.noBoosterPercentage,
            nativePercentage = csc.nativePercentage,
            freeMatchPercentage = csc.freeMatchPercentage,
            lightFreeMatchPercentage = csc.lightFreeMatchPercentage,
        };

    /// <summary>The short-key form, for writing levels back.</summary>
    public CSC ToRecord() =>
        new()
        {
            boosterLuckyPercentage = boosterLuckyPercentage,
            preBoosterPercentage = preBoosterPercentage,
            lightNoBoosterPercentage = lightNoBoosterPercentage,
            noBoosterPercentage = noBoosterPercentage,
            nativePercentage = nativePercentage,
            freeMatchPercentage = freeMatchPercentage,
            lightFreeMatchPercentage = lightFreeMatchPercentage,
        };

    public CommonStageConfig Clone() => (CommonStageConfig)MemberwiseClone();

    /// <summary>The two weights a tester reads first: the light and the plain no-booster help.</summary>
    public override string ToString() =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "LightNo {0}, NoBooster {1}",
            lightNoBoosterPercentage,
            noBoosterPercentage
        );
}
