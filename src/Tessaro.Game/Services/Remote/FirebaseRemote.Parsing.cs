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

    /// <summary>Writes the unlock levels of ten feature states from their keys; the states are not saved by it.</summary>
    /// <remarks>Nothing in the game calls it: each state reads its own key when it loads.</remarks>
    public static void UpdateEventUnlockConfig()
    {
        Events.LuckySpinStatus.Instance.unlockLevel = GetIntValue(K.LuckySpinUnlockLevel, V.LuckySpinUnlockLevel);
        Events.EnergyWarStatus.Instance.unlockLevel = GetIntValue(K.EnergyWarUnlockLevel, V.EnergyWarUnlockLevel);
        Events.BoatRaceStatus.Instance.unlockLevel = GetIntValue(K.CarRaceUnlockLevel, V.CarRaceUnlockLevel);
        Events.BookHuntStatus.Instance.unlockLevel = GetIntValue(
            K.BatteryHunterUnlockLevel,
            V.BatteryHunterUnlockLevel
        );
        Events.ArchitectureCupStatus.Instance.unlockLevel = GetIntValue(
            K.MechanicCupUnlockLevel,
            V.MechanicCupUnlockLevel
        );
        Events.PiggyBankStatus.Instance.unlockLevel = GetIntValue(K.PiggyBankUnlockLevel, V.PiggyBankUnlockLevel);
        Events.SeasonPassStatus.Instance.unlockLevel = GetIntValue(K.SeasonPassUnlockLevel, V.SeasonPassUnlockLevel);
        PowerUpStatus.Instance.powerBox.unlockLevel = GetIntValue(K.PowupBoxUnlockLevel, V.PowupBoxUnlockLevel);
        Events.SurvivalBattleStatus.Instance.unlockLevel = GetIntValue(
            K.SurvivalBattleUnlockLevel,
            V.SurvivalBattleUnlockLevel
        );
        Events.EndlessTreasureStatus.Instance.unlockLevel = GetIntValue(
            K.EndlessTreasureUnlockLevel,
            V.EndlessTreasureUnlockLevel
        );
    }
}
