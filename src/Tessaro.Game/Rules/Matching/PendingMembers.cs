using System.Numerics;

// Members that the matching loop, the generators and the boosters call on types whose owners are still building them.
// Each is inert; the owner's real member replaces it.

namespace Tessaro.Rules
{
    public static partial class Project
    {
        // TODO(feature): the hub's tuning values
        public static float generator_delay = 0.01f;
        public static float generator_spawn_offset = 0.7f;
        public static float delay_matching = 0.1f;
    }

    public sealed partial class SessionInfo
    {
        // TODO(feature): the session's moves
        public int GetMovesCount() => design.movesCount;

        public bool OutOfLimit() => design.movesCount < 1;

        public bool BurnMove(bool byUser)
        {
            design.movesCount--;
            return true;
        }
    }

    public abstract partial class LevelRule
    {
        // TODO(feature): the player's skip of the end bonus
        public bool skipBonus;

        // TODO(feature): the board shuffle
        public virtual bool Shuffle(bool immediate) => false;
    }

    public sealed partial class FieldAssistant
    {
        // TODO(feature): creation of one content during play
        public static ISlotContent? CreateNewContent(
            ISlotContent reference,
            Slot? slot,
            Vector3 offset,
            ItemColor color,
            Generator.SmartMovePath? smartMovePath,
            bool generateSlot,
            Side direction,
            CrossDirection crossDirection,
            bool createByDisco
        ) => null;
    }
}

namespace Tessaro.Rules
{
    public static partial class Project
    {
        // TODO(feature): the hub's event for a finished smart-generator task
        private static readonly Engine.WorldLocal<
            Event<Generator.SmartGeneratorTask?, Generator.SmartGeneratorTaskResult>
        > generatorTaskDone = new(() => new());

        public static Event<Generator.SmartGeneratorTask?, Generator.SmartGeneratorTaskResult> OnGeneratorTaskDone =>
            generatorTaskDone.Value;
    }
}

namespace Tessaro.Rules
{
    public sealed partial class SessionInfo
    {
        // TODO(feature): the booster chosen on the bar
        public object? SelectedBooster;
    }
}
