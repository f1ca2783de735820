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

    /// <summary>Whether the car-decoration tutorial has been completed; it survives a restart.</summary>
    // TODO(feature): CarDataManager.SequenceTutCompleted holds this in the car progress once it exists
    public static bool SequenceTutCompleted
    {
        get => Prefs.Store.GetInt(SequenceTutKey) == 1;
        set => Prefs.Store.SetInt(SequenceTutKey, value ? 1 : 0);
    }

    private sealed class State
    {
        public bool present;
        public readonly List<LiveEvent> icons = [];
    }
}
