/*
 * Turns a text setting into an integer table and copies remote unlock levels into feature states.
 * ParseDict works on the text it is given and reports a malformed piece, while
 * UpdateEventUnlockConfig walks the rows of UnlockKeys and asks GetIntValue for each level.
 */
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
            // TryAdd comes last, so a pair enters only when both numbers parse, and a repeated key
            // counts as malformed: "5:2,5:9,7:1" gives only 5 to 2. Parts after the second are
            // ignored, so "5:2:8" also gives 5 to 2.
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
        // Before a successful fetch this writes the built-in levels over whatever the states hold.
        foreach (var (state, key, fallback) in UnlockKeys())
            state.unlockLevel = GetIntValue(key, fallback);
    }

    /// <summary>
    /// Some states go with a key of another name: BoatRaceStatus takes the car race key,
    /// BookHuntStatus the battery hunter key and ArchitectureCupStatus the mechanic cup key.
    /// </summary>
    static (LiveOps.StatusBase State, string Key, int Fallback)[] UnlockKeys() =>
        [
            (Events.LuckySpinStatus.Instance, K.LuckySpinUnlockLevel, V.LuckySpinUnlockLevel),
            (Events.EnergyWarStatus.Instance, K.EnergyWarUnlockLevel, V.EnergyWarUnlockLevel),
            (Events.BoatRaceStatus.Instance, K.CarRaceUnlockLevel, V.CarRaceUnlockLevel),
            (Events.BookHuntStatus.Instance, K.BatteryHunterUnlockLevel, V.BatteryHunterUnlockLevel),
            (Events.ArchitectureCupStatus.Instance, K.MechanicCupUnlockLevel, V.MechanicCupUnlockLevel),
            (Events.PiggyBankStatus.Instance, K.PiggyBankUnlockLevel, V.PiggyBankUnlockLevel),
            (Events.SeasonPassStatus.Instance, K.SeasonPassUnlockLevel, V.SeasonPassUnlockLevel),
            (PowerUpStatus.Instance.powerBox, K.PowupBoxUnlockLevel, V.PowupBoxUnlockLevel),
            (Events.SurvivalBattleStatus.Instance, K.SurvivalBattleUnlockLevel, V.SurvivalBattleUnlockLevel),
            (Events.EndlessTreasureStatus.Instance, K.EndlessTreasureUnlockLevel, V.EndlessTreasureUnlockLevel),
        ];
}
