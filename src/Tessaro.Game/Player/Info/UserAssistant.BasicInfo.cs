/*
 * Builds the underscore-joined texts reported as basic-info analytics properties. GetBasicInfo
 * picks a builder by type, and each builder reads the current singletons at call time, so nothing
 * is cached here. The fields carry no names and can be told apart only by position, so inserting,
 * removing or reordering one shifts the meaning of those after it.
 */
using System.Globalization;
using Tessaro.Services;

namespace Tessaro.Player;

/// <summary>The compact player picture of the analytics user properties; the field order is the format.</summary>
public sealed partial class UserAssistant
{
    private const string Separator = "_";
    private const int SecondsPerMinute = 60;

    /// <summary>The text of basic-info property 1, 2 or 3; any other type gives the empty text.</summary>
    public static string GetBasicInfo(int type)
    {
        // Type 1 also takes the empty default here, because its fields are built as strings and
        // handled below. An unknown type such as 7 keeps the empty array and ends as "".
        int[] values = type switch
        {
            2 => StockValues(),
            3 => ProgressValues(),
            _ => [],
        };
        if (type == 1)
            return ProfileText();
        return values.Length == 0 ? "" : Join(values);
    }

    private static string ProfileText()
    {
        var player = PlayerStatus.Instance;
        var record = PRManager.Instance;
        var skillRank = UserSkillEnumUtil.ToShort(PipelineDataManager.Instance.UserSkillLevel);
        // Engagement seconds are cut to whole minutes by integer division: 119 becomes 1 and 59
        // becomes 0.
        string[] values =
        [
            Text(player.level),
            Text(player.coinNum),
            Text(player.Lives.Number),
            skillRank,
            Text(record.GetTotalEngagementTime() / SecondsPerMinute),
            Text(Prefs.Store.GetInt("sessionCount")),
            Text(record.GetTotalEngagementTimeSession() / SecondsPerMinute),
        ];
        return string.Join(Separator, values);
    }

    private static int[] StockValues()
    {
        var boosters = BoosterStatus.Instance;
        var powerUps = PowerUpStatus.Instance;
        return
        [
            boosters.Rocket.number,
            boosters.Bomb.number,
            boosters.Disco.number,
            powerUps.boxing.num,
            powerUps.drill.num,
            powerUps.hammer.num,
            powerUps.hand.num,
        ];
    }

    private static int[] ProgressValues()
    {
        var cars = Cars.CarDataManager.Instance;
        var carIndex = cars.CurrentCarIndex;
        var actionIndex = cars.currentActionIndex;
        // The closing constant 0 keeps the text at six fields.
        return
        [
            Prefs.Store.GetInt("QvAnalytic_DayFromStart"),
            Prefs.Store.GetInt("QvAnalytic_ReturnDay"),
            carIndex,
            actionIndex,
            PlayerStatus.Instance.starNum,
            0,
        ];
    }

    private static string Join(int[] values) => string.Join(Separator, values.Select(Text));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
