namespace Tessaro.Difficulty;

public sealed partial class ProgressConfig
{
    /// <summary>The level file's short-key form, for writing levels back; the keys the game never reads stay 0.</summary>
    public PC ToRecord() =>
        new()
        {
            curve = curve,
            id = id,
            progType = (int)progType,
            parentProgType = (int)parentProgType,
            parentIDIdx = parentIDIdx,
            parentID = parentID,
            move = move,
            remainMove = remainMove,
            forceThisMove = forceThisMove,
            pipeline = (int)pipeline,
            stopTargetSlot = stopTargetSlot,
            interuptPowBox = interuptPowBox ? 1 : 0,
            interuptSuperDisco = interuptSuperDisco ? 1 : 0,
            freestylePercentage = freestylePercentage,
            configs = configs.ConvertAll(c => c.ToRecord()),
            commonStages = commonStages.ConvertAll(c => c.ToRecord()),
        };

    /// <summary>Reads the "pCs" attribute of a level file.</summary>
    public static List<ProgressConfig> ReadAll(string json) => PC.Read(json).ConvertAll(Parse);

    /// <summary>The "pCs" attribute of a level file.</summary>
    public static string WriteAll(List<ProgressConfig>? configs) =>
        PC.Write((configs ?? []).ConvertAll(c => c.ToRecord()));
}
