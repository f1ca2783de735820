using Tessaro.Engine;
using Tessaro.Foundation;

namespace Tessaro.Home;

/// <summary>One welcome-back stage: the least days away and the gift for it.</summary>
public sealed class WelcomeBackStage
{
    public int day;

    public PrizeData[] prizeData = [];

    public WelcomeBackStage() { }

    public WelcomeBackStage(int day, params PrizeData[] prizeData)
    {
        this.day = day;
        this.prizeData = prizeData;
    }
}

/// <summary>The gifts for players who come back after days away, by stage, in ascending days.</summary>
public sealed class WelcomeBackConfig
{
    public const string NoStageLog = "Không tìm thấy phần thưởng của day ";

    private static readonly WorldLocal<WelcomeBackConfig?> cached = new(() => null);

    public List<WelcomeBackStage> stages = [];

    /// <summary>The configuration holder's stages when it carries them, else the shipped ones.</summary>
    public static WelcomeBackConfig Instance
    {
        get => cached.Value ??= ResourceManager.Resolve(static holder => holder.welcomeBackConfig, Shipped);
        set => cached.Value = value;
    }

    /// <summary>The shipped stages: three days, a week and two weeks away.</summary>
    public static WelcomeBackConfig Shipped() =>
        new()
        {
            stages =
            [
                new(3, new PrizeData(PrizeID.Coin, 300), new PrizeData(PrizeID._30MinuteLive, 1)),
                new(
                    7,
                    new PrizeData(PrizeID.Coin, 600),
                    new PrizeData(PrizeID._1HourLive, 1),
                    new PrizeData(PrizeID.HammerBooster, 1)
                ),
                new(
                    14,
                    new PrizeData(PrizeID.Coin, 1000),
                    new PrizeData(PrizeID._1HourLive, 1),
                    new PrizeData(PrizeID._1HourRocket, 1),
                    new PrizeData(PrizeID.HammerBooster, 2)
                ),
            ],
        };

    public bool HaveWelcomeBackPrize(int returnDay) => stages.Any(stage => stage.day <= returnDay);

    /// <summary>The prizes of the last stage (in table order) whose days are reached.</summary>
    public PrizeData[] GetPrizeDataByDay(int day)
    {
        var index = stages.Count(stage => stage.day <= day) - 1;
        if (index >= 0)
            return stages[index].prizeData;
        QvLogger.Log(NoStageLog + day);
        return stages.Count > 0 ? stages[0].prizeData : [];
    }
}
