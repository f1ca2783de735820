using System.Numerics;

namespace Tessaro.Rules;

/// <summary>The in-level event hub and the board's timing constants.</summary>
public static partial class Project
{
    // TODO(feature): the whole hub (about forty events) and its constants come with the level rules
    public const int layerScoreByBooster = 20;
    public const int layerScoreByColor = 11;
    public const int layerScoreByMatch = 10;

    private static readonly Engine.WorldLocal<Events> events = new(() => new Events());

    public static Event onActiveStageBooster => events.Value.onActiveStageBooster;

    public static Event<ISlotContent> onActiveBooster => events.Value.onActiveBooster;

    public static Event<ISlotContent> onSlotContentPrepareToDestroy => events.Value.onSlotContentPrepareToDestroy;

    public static Event onSwapSuccess => events.Value.onSwapSuccess;

    public static Event<Vector3, int> OnBonusDestroy => events.Value.OnBonusDestroy;

    public static Event<ItemID, int> OnTargetLayerChanged => events.Value.OnTargetLayerChanged;

    /// <summary>How close two falling chips may come on a diagonal before one waits.</summary>
    public static float chip_falling_cheo_space = 0.5f;

    private sealed class Events
    {
        public readonly Event onActiveStageBooster = new();
        public readonly Event<ISlotContent> onActiveBooster = new();
        public readonly Event<ISlotContent> onSlotContentPrepareToDestroy = new();
        public readonly Event onSwapSuccess = new();
        public readonly Event<Vector3, int> OnBonusDestroy = new();
        public readonly Event<ItemID, int> OnTargetLayerChanged = new();
    }
}
