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

    // TODO(feature): the goal events come with the hub
    public static Event OnGoalComplete => events.Value.OnGoalComplete;

    public static Event<ItemID, int> OnTargetDestroyed => events.Value.OnTargetDestroyed;

    public static Event<int> OnMoveCountChanged => events.Value.OnMoveCountChanged;

    public static Event<int> OnUserMove => events.Value.OnUserMove;

    public static Event OnBuyMove => events.Value.OnBuyMove;

    /// <summary>How close two falling chips may come on a diagonal before one waits.</summary>
    public static float chip_falling_cheo_space = 0.5f;

    /// <summary>Falling speed by seconds of falling; the scene sets it, and its value at 0 must be above 0.</summary>
    public static Func<float, float> chip_velocity_curve = DefaultVelocity;
    public static float startVelocityMultiplier = 0.9f;
    public static float multiplierAccelation;
    public static float maxVelocityMultiplier = 0.9f;
    public static float maxVelocity = 12f;
    public static float chip_falling_space = 0.84f;
    public static float chip_falling_delay = 1f;
    public static float velocity_multiplier_onRefill_min = 0.15f;
    public static float velocity_multiplier_onRefill_max = 0.39f;
    public static float velocity_multiplier_onCreateBomb = 0.24f;
    public static float chip_bounce_ratio = 0.1f;
    public static float chip_bounce_deltatime_mulitplier = 1f;

    // 3 units a second at rest, rising to 13.3 at half a second.
    private static float DefaultVelocity(float seconds) => 3f + (13.3f - 3f) * Math.Clamp(seconds / 0.5f, 0f, 1f);

    private sealed class Events
    {
        public readonly Event onActiveStageBooster = new();
        public readonly Event<ISlotContent> onActiveBooster = new();
        public readonly Event<ISlotContent> onSlotContentPrepareToDestroy = new();
        public readonly Event onSwapSuccess = new();
        public readonly Event<Vector3, int> OnBonusDestroy = new();
        public readonly Event<ItemID, int> OnTargetLayerChanged = new();
        public readonly Event OnGoalComplete = new();
        public readonly Event<ItemID, int> OnTargetDestroyed = new();
        public readonly Event<int> OnMoveCountChanged = new();
        public readonly Event<int> OnUserMove = new();
        public readonly Event OnBuyMove = new();
    }
}
