using Tessaro.Tutorials;

namespace Tessaro.Rules;

public sealed partial class Project
{
    static readonly Engine.WorldLocal<TutorialEvents> tutorialEvents = new(() => new TutorialEvents());

    /// <summary>A tutorial step ended on this target (a tap, a skip or its timer).</summary>
    public static Event<TutUI> OnClickTutUI => tutorialEvents.Value.click;

    /// <summary>A tutorial step shows this target, with or without the hand.</summary>
    public static Event<TutUI, bool> OnShowTutUI => tutorialEvents.Value.show;

    sealed class TutorialEvents
    {
        public readonly Event<TutUI> click = new();
        public readonly Event<TutUI, bool> show = new();
    }
}
