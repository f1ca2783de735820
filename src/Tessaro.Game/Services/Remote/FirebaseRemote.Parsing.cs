using System.Globalization;
using Tessaro.Services.Analytics;
using K = Tessaro.Services.Remote.FirebaseRemote.KeyRemote;
using V = Tessaro.Services.Remote.FirebaseRemote.ValueRemote;

namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    /// <summary>An int-to-int table from "key:value,key:value"; a malformed piece ends the parse, keeping earlier pairs.</summary>
    public static Dictionary<int, int> ParseDict(string? value)
    {
        var table = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(value))
            return table;
        foreach (var piece in value.Split(','))
        {
            var parts = piece.Split(':');
            if (
                parts.Length < 2
                || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var key)
                || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var level)
                || !table.TryAdd(key, level)
            )
            {
                QvAnalytic.Error("FirebaseRemote ParseDict");
                return table;
            }
        }
        return table;
    }

    /// <summary>The unlock levels of the ten feature states, by state name.</summary>
    // TODO(feature): write these into the unlockLevel of each feature state once the states exist
    public static Dictionary<string, int> UpdateEventUnlockConfig() =>
        new()
        {
            ["LuckySpinStatus"] = GetIntValue(K.LuckySpinUnlockLevel, V.LuckySpinUnlockLevel),
            ["EnergyWarStatus"] = GetIntValue(K.EnergyWarUnlockLevel, V.EnergyWarUnlockLevel),
            ["BoatRaceStatus"] = GetIntValue(K.CarRaceUnlockLevel, V.CarRaceUnlockLevel),
            ["BookHuntStatus"] = GetIntValue(K.BatteryHunterUnlockLevel, V.BatteryHunterUnlockLevel),
            ["ArchitectureCupStatus"] = GetIntValue(K.MechanicCupUnlockLevel, V.MechanicCupUnlockLevel),
            ["PiggyBankStatus"] = GetIntValue(K.PiggyBankUnlockLevel, V.PiggyBankUnlockLevel),
            ["SeasonPassStatus"] = GetIntValue(K.SeasonPassUnlockLevel, V.SeasonPassUnlockLevel),
            ["PowerUpStatus.powerBox"] = GetIntValue(K.PowupBoxUnlockLevel, V.PowupBoxUnlockLevel),
            ["SurvivalBattleStatus"] = GetIntValue(K.SurvivalBattleUnlockLevel, V.SurvivalBattleUnlockLevel),
            ["EndlessTreasureStatus"] = GetIntValue(K.EndlessTreasureUnlockLevel, V.EndlessTreasureUnlockLevel),
        };
}
