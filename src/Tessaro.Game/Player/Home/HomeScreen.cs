using Tessaro.Engine;
using Tessaro.Services;

namespace Tessaro.Player;

/// <summary>What the home start sequence needs to know of the home screen and the car's first tutorial.</summary>
public static class HomeScreen
{
    /// <summary>The preference that remembers the first-car tutorial until the car progress keeps it.</summary>
    public const string SequenceTutKey = "SequenceTutCompleted";

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>Whether the home screen's manager exists (false when the level-complete popup builds the sequence).</summary>
    public static bool IsPresent
    {
        get => state.Value.present;
        set => state.Value.present = value;
    }

    /// <summary>The home screen's event icons, in order.</summary>
    public static List<LiveEvent> EventIcons => state.Value.icons;

    /// <summary>
    /// Whether the car-decoration tutorial has been completed. The car progress holds it, so a copy restored from the
    /// server carries it; the preference that held it before is still read and kept in step.
    /// </summary>
    public static bool SequenceTutCompleted
    {
        get => Cars.CarDataManager.Instance.SequenceTutCompleted || Prefs.Store.GetInt(SequenceTutKey) == 1;
        set
        {
            Cars.CarDataManager.Instance.SequenceTutCompleted = value;
            Prefs.Store.SetInt(SequenceTutKey, value ? 1 : 0);
        }
    }

    private sealed class State
    {
        public bool present;
        public readonly List<LiveEvent> icons = [];
    }
}
