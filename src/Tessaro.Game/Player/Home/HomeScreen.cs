using Tessaro.Engine;

namespace Tessaro.Player;

/// <summary>What the home start sequence needs to know of the home screen and the car's first tutorial.</summary>
// TODO(feature): read from the home screen's manager and event icons, and the car progress, once they exist
public static class HomeScreen
{
    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>Whether the home screen's manager exists (false when the level-complete popup builds the sequence).</summary>
    public static bool IsPresent
    {
        get => state.Value.present;
        set => state.Value.present = value;
    }

    /// <summary>The home screen's event icons, in order.</summary>
    public static List<LiveEvent> EventIcons => state.Value.icons;

    /// <summary>Whether the car-decoration tutorial has been completed.</summary>
    public static bool SequenceTutCompleted
    {
        get => state.Value.tutorialDone;
        set => state.Value.tutorialDone = value;
    }

    private sealed class State
    {
        public bool present;
        public bool tutorialDone;
        public readonly List<LiveEvent> icons = [];
    }
}
