using System.Numerics;
using System.Reflection;
using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

public sealed partial class Project
{
    private static readonly Engine.WorldLocal<Events> events = new(() => new Events());
    private static readonly Engine.WorldLocal<Action<int, int, int, int, int>?> boardStateDone = new(() => null);

    /// <summary>
    /// Disco, pre-disco, bomb, pre-bomb and booster counts after a board check; one listener, the balancer of an
    /// auto-balanced attempt, which takes it back when it goes.
    /// </summary>
    public static Action<int, int, int, int, int>? onCheckBoardStateDone
    {
        get => boardStateDone.Value;
        set => boardStateDone.Value = value;
    }

    /// <summary>A content starts its destruction.</summary>
    public static Event<ISlotContent> onSlotContentPrepareToDestroy => events.Value.onSlotContentPrepareToDestroy;

    /// <summary>A special chip went off in bonus time, with the coins it is worth.</summary>
    public static Event<Vector3, int> OnBonusDestroy => events.Value.OnBonusDestroy;

    /// <summary>A per-item value of the player was stored.</summary>
    public static Event<ItemID, int> OnItemChanged => events.Value.OnItemChanged;

    /// <summary>A goal's target was destroyed.</summary>
    public static Event<ItemID, int> OnTargetDestroyed => events.Value.OnTargetDestroyed;

    /// <summary>A goal's target came back onto the board.</summary>
    public static Event<ItemID, int> OnTargetRespawn => events.Value.OnTargetRespawn;

    /// <summary>A layered target lost a layer.</summary>
    public static Event<ItemID, int> OnTargetLayerChanged => events.Value.OnTargetLayerChanged;

    /// <summary>A goal's target count grew.</summary>
    public static Event OnTargetIncrease => events.Value.OnTargetIncrease;

    /// <summary>Every goal is complete.</summary>
    public static Event OnGoalComplete => events.Value.OnGoalComplete;

    /// <summary>The moves left changed.</summary>
    public static Event<int> OnMoveCountChanged => events.Value.OnMoveCountChanged;

    /// <summary>The player spent a move.</summary>
    public static Event<int> OnUserMove => events.Value.OnUserMove;

    /// <summary>A level dialogue is due.</summary>
    public static Event onLevelCreate => events.Value.onLevelCreate;

    /// <summary>Play starts.</summary>
    public static Event onLevelStart => events.Value.onLevelStart;

    /// <summary>The level is won.</summary>
    public static Event onLevelWin => events.Value.onLevelWin;

    /// <summary>The session ended in a win, a loss or a quit.</summary>
    public static Event onLevelEnd => events.Value.onLevelEnd;

    /// <summary>The player swapped the pressed slot with its neighbour.</summary>
    public static Event<Slot, Slot> onSwapByPlayer => events.Value.onSwapByPlayer;

    /// <summary>The player's swap made a match.</summary>
    public static Event onSwapSuccess => events.Value.onSwapSuccess;

    /// <summary>Declared for listeners; nothing raises it.</summary>
    public static Event onSwapFailed => events.Value.onSwapFailed;

    /// <summary>A smart-generator booster started its destruction.</summary>
    public static Event onActiveStageBooster => events.Value.onActiveStageBooster;

    /// <summary>A bomb content started its destruction.</summary>
    public static Event<ISlotContent> onActiveBooster => events.Value.onActiveBooster;

    /// <summary>The booster simulation finished.</summary>
    public static Event boosterSimulationComplete => events.Value.boosterSimulationComplete;

    /// <summary>Moves were bought or won by an advertisement.</summary>
    public static Event OnBuyMove => events.Value.OnBuyMove;

    /// <summary>Declared for listeners; nothing raises it.</summary>
    public static Event onLevelFailed => events.Value.onLevelFailed;

    /// <summary>A slot was hit by a match.</summary>
    public static Event<int2, HitContext> onHitSolution => events.Value.onHitSolution;

    /// <summary>The player set off an explosion of this size with boosters.</summary>
    public static Event<Difficulty.ExpType> OnDestroyBigArea => events.Value.OnDestroyBigArea;

    /// <summary>A match was resolved.</summary>
    public static Event<MatchThreeSwapRule.Solution> onMatchSolutionDone => events.Value.onMatchSolutionDone;

    /// <summary>A content was created during play.</summary>
    public static Event<ISlotContent> OnCreateNewContent => events.Value.OnCreateNewContent;

    /// <summary>A special chip was created during play.</summary>
    public static Event<ISlotContent> onCreateNewBooster => events.Value.onCreateNewBooster;

    /// <summary>A match made by the player created a special chip.</summary>
    public static Event onPlayerCreateNewBooster => events.Value.onPlayerCreateNewBooster;

    /// <summary>The level rule changed its playing mode.</summary>
    public static Event<PlayingMode> onPlayingModeChanged => events.Value.onPlayingModeChanged;

    /// <summary>The player skipped the end-of-level bonus.</summary>
    public static Event OnSkipBonus => events.Value.OnSkipBonus;

    /// <summary>A booster was used; booster buttons redraw.</summary>
    public static Event BoosterButtonRefresh => events.Value.BoosterButtonRefresh;

    /// <summary>Raised with the booster whose selection a tap on the bar has cancelled.</summary>
    public static Event<IBooster> BoosterButtonCancel => events.Value.BoosterButtonCancel;

    /// <summary>Raised with the booster a tap on the bar has taken into use.</summary>
    public static Event<IBooster> BoosterButtonUsed => events.Value.BoosterButtonUsed;

    /// <summary>A rewarded advertisement paid out at a placement; the advertisement records raise it.</summary>
    public static Event<Services.Ads.AdLocation> OnRewardAdsSuccess => Services.Ads.AdsRewards.OnRewardAdsSuccess;

    /// <summary>A rewarded advertisement failed at a placement; the advertisement buttons raise it.</summary>
    public static Event<Services.Ads.AdLocation> OnRewardAdsFail => Services.Ads.AdsRewards.OnRewardAdsFail;

    /// <summary>Declared for listeners; nothing raises it.</summary>
    public static Event onRefillLifeSucceess => events.Value.onRefillLifeSucceess;

    // Every event of the hub, whichever part declares it.
    private static readonly PropertyInfo[] eventProperties =
    [
        .. typeof(Project)
            .GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => typeof(IGameEvent).IsAssignableFrom(p.PropertyType)),
    ];

    /// <summary>
    /// Removes from every event of the hub the listeners that belong to the objects of one scene; the events stay.
    /// </summary>
    /// <remarks>
    /// Only the leaving scene's listeners go. Objects kept across scenes, plain records and static handlers subscribe
    /// once for the whole run (the connection, the daily login, the event and difficulty managers), and emptying the
    /// events outright would leave every later level without them.
    /// </remarks>
    public static void ClearDelegates(Scene scene)
    {
        foreach (var property in eventProperties)
        {
            if (property.GetValue(null) is IGameEvent ev)
                ev.RemoveListenersOf(target => LivesIn(target, scene));
        }
    }

    private static bool LivesIn(object? target, Scene scene) =>
        target switch
        {
            Component component => component.Owner?.Scene == scene,
            SceneObject obj => obj.Scene == scene,
            _ => false,
        };

    /// <summary>The events of one world, created once and never replaced.</summary>
    private sealed class Events
    {
        public readonly Event<ISlotContent> onSlotContentPrepareToDestroy = new();
        public readonly Event<Vector3, int> OnBonusDestroy = new();
        public readonly Event<ItemID, int> OnItemChanged = new();
        public readonly Event<ItemID, int> OnTargetDestroyed = new();
        public readonly Event<ItemID, int> OnTargetRespawn = new();
        public readonly Event<ItemID, int> OnTargetLayerChanged = new();
        public readonly Event OnTargetIncrease = new();
        public readonly Event OnGoalComplete = new();
        public readonly Event<int> OnMoveCountChanged = new();
        public readonly Event<int> OnUserMove = new();
        public readonly Event onLevelCreate = new();
        public readonly Event onLevelStart = new();
        public readonly Event onLevelWin = new();
        public readonly Event onLevelEnd = new();
        public readonly Event<Slot, Slot> onSwapByPlayer = new();
        public readonly Event onSwapSuccess = new();
        public readonly Event onSwapFailed = new();
        public readonly Event onActiveStageBooster = new();
        public readonly Event<ISlotContent> onActiveBooster = new();
        public readonly Event boosterSimulationComplete = new();
        public readonly Event OnBuyMove = new();
        public readonly Event onLevelFailed = new();
        public readonly Event<int2, HitContext> onHitSolution = new();
        public readonly Event<MatchThreeSwapRule.Solution> onMatchSolutionDone = new();
        public readonly Event<Difficulty.ExpType> OnDestroyBigArea = new();
        public readonly Event<ISlotContent> OnCreateNewContent = new();
        public readonly Event<ISlotContent> onCreateNewBooster = new();
        public readonly Event onPlayerCreateNewBooster = new();
        public readonly Event<PlayingMode> onPlayingModeChanged = new();
        public readonly Event OnSkipBonus = new();
        public readonly Event BoosterButtonRefresh = new();
        public readonly Event onRefillLifeSucceess = new();
        public readonly Event<IBooster> BoosterButtonCancel = new();
        public readonly Event<IBooster> BoosterButtonUsed = new();
    }
}
