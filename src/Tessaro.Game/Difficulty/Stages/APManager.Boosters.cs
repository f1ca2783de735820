/*
 * Chooses boosters to ask for and finds those already on the board. CheckAddBooster settles the
 * weights, draws one kind, wraps it in a single-try stage task and hands it to AddQueueTask;
 * ForceAddSmallBooster goes the same way with a list of its own. GetCurrentBoosterPos works the
 * other way round, using BoosterSource to turn each kind into an item id and a test for the live
 * contents. The small predicates at the end classify booster pairs and generator tasks.
 */
using Tessaro.Generator;
using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public partial class APManager
{
    /// <summary>
    /// The part of discoPercent that each of the two five-in-a-row kinds receives.
    /// </summary>
    private const float DiscoShare = 0.5f;
    private const int PreBoosterDiscoWeight = 2;

    /// <summary>
    /// Asks for one booster (or a ready-made move for one), drawn from the given weights or from the progress type's
    /// own; refused outside Hard play for the newer light-refill experience types.
    /// </summary>
    public bool CheckAddBooster(
        bool prebooster,
        float discoPercent,
        bool forceAdd,
        List<(BoosterKind kind, float weight)>? refBoosters,
        int stage
    )
    {
        if (RefusesBoosters())
            return false;
        // A list with entries replaces the type's weights entirely, and discoPercent then has no
        // effect. Null and an empty list both fall back to TypeWeights.
        var weights = refBoosters is { Count: > 0 } ? refBoosters : TypeWeights(prebooster, discoPercent, stage);
        // prebooster is tested first, so forceAdd makes no difference when both are set.
        var type =
            prebooster ? SmartGeneratorTaskType.PreBoosterAtRandomPosition
            : forceAdd ? SmartGeneratorTaskType.BoosterAtRandomPosition
            : SmartGeneratorTaskType.BoosterAtRandomPositionOneStep;
        var task = StageTask.Create(type, [], null);
        // No weights are left when discoPercent is 0 and the progress type has no list of its own;
        // the task then asks for a plain Match3 instead of drawing from an empty list.
        task.booster1 = weights.Count == 0 ? BoosterKind.Match3 : weights.RandomElementByWeight(w => w.weight).kind;
        task.booster2 = BoosterKind.Match3;
        task.maxTryCount = 1;
        task.enableExtraBooster = false;
        AddQueueTask(task, false, false, true, stage);
        // True means that the request was handed over, not that a booster has been placed.
        return true;
    }

    /// <summary>
    /// The or binds inside the pattern, so the Hard-play exemption covers both experience types.
    /// </summary>
    private bool RefusesBoosters() =>
        playMode != PlayMode.Hard
        && experienceType is ExperienceType.ManDocMoiNewBakePartern or ExperienceType.ManDocMoiNewBakeParternEasy;

    /// <summary>
    /// The weights are relative and need not add up to 100. The disco entries come on top of the
    /// type's list, so a high discoPercent lowers the chance of the other kinds.
    /// </summary>
    private List<(BoosterKind kind, float weight)> TypeWeights(bool prebooster, float discoPercent, int stage)
    {
        var weights = new List<(BoosterKind kind, float weight)>();
        if (discoPercent != 0)
        {
            // Rounded down for each kind: a discoPercent of 25 gives 12 to the vertical and 12 to
            // the horizontal one, and anything below 2 gives both a weight of 0.
            var w = MathF.Floor(discoPercent * DiscoShare);
            weights.Add((BoosterKind.Verticalx5, w));
            weights.Add((BoosterKind.Horizontalx5, w));
        }
        // Doubles the small extra weights in the H and SE lists for a pre-booster.
        float p = prebooster ? PreBoosterDiscoWeight : 1;
        // The arm for S at stage 1 must stand before the general S arm. It makes Cross rare, at 3
        // of 63, against 10 of 70 at other stages. In the H and SE lists Horizontalx4 appears
        // twice and its weights add up: 27 of 99 for an H pre-booster.
        weights.AddRange(
            ProgressType switch
            {
                PType.W =>
                [
                    (BoosterKind.Horizontalx5, 20),
                    (BoosterKind.Horizontalx4, 20),
                    (BoosterKind.Cross, 20),
                    (BoosterKind.Verticalx4, 20),
                    (BoosterKind.Square, 20),
                ],
                PType.S when stage == 1 =>
                [
                    (BoosterKind.Horizontalx4, 20),
                    (BoosterKind.Cross, 3),
                    (BoosterKind.Verticalx4, 20),
                    (BoosterKind.Square, 20),
                ],
                PType.S =>
                [
                    (BoosterKind.Horizontalx4, 15),
                    (BoosterKind.Cross, 10),
                    (BoosterKind.Verticalx4, 25),
                    (BoosterKind.Square, 20),
                ],
                PType.H =>
                [
                    (BoosterKind.Horizontalx5, p),
                    (BoosterKind.Horizontalx4, p),
                    (BoosterKind.Horizontalx4, 25),
                    (BoosterKind.Cross, 15),
                    (BoosterKind.Verticalx4, 25),
                    (BoosterKind.Square, 30),
                ],
                PType.SE =>
                [
                    (BoosterKind.Horizontalx5, p),
                    (BoosterKind.Horizontalx4, p),
                    (BoosterKind.Horizontalx4, 25),
                    (BoosterKind.Cross, 10),
                    (BoosterKind.Verticalx4, 25),
                    (BoosterKind.Square, 25),
                ],
                _ => [],
            }
        );
        return weights;
    }

    /// <summary>A small booster, mostly a flyer or a rocket, rarely a bomb.</summary>
    public void ForceAddSmallBooster()
    {
        if (RefusesBoosters())
            return;
        // The weights total 375, so Square comes up in 40 % of draws, each rocket in about 27 %
        // and Cross in about 7 %.
        CheckAddBooster(
            false,
            0,
            true,
            [
                (BoosterKind.Cross, 25),
                (BoosterKind.Verticalx4, 100),
                (BoosterKind.Horizontalx4, 100),
                (BoosterKind.Square, 150),
            ],
            1
        );
    }

    /// <summary>The cells of the usable boosters on the board, by kind; every disco ball counts as horizontal.</summary>
    public static Dictionary<BoosterKind, List<int2>> GetCurrentBoosterPos()
    {
        var found = new Dictionary<BoosterKind, List<int2>>();
        foreach (var kind in GSolution.combinationTypes)
        {
            // Match3 is a plain match and leaves no booster on the board.
            if (kind == BoosterKind.Match3)
                continue;
            var cells = BoosterCells(kind);
            // Kinds without a usable cell get no entry, so callers must not index the result by a
            // kind they have not checked.
            if (cells.Count > 0)
                found[kind] = cells;
        }
        return found;
    }

    // Plain loops over the registry's lists: the board monitor asks at every rest, and the queries this replaces
    // allocated at each and loaded their iterator types in the board's first rest.
    private static List<int2> BoosterCells(BoosterKind kind)
    {
        var cells = new List<int2>();
        var (id, picked) = BoosterSource(kind);
        // Kinds that BoosterSource does not list, such as Verticalx5, come back with no test and
        // yield an empty list.
        if (picked is null)
            return cells;
        foreach (var content in ILiveContent.GetAllAlive(id))
        {
            // Contents marked to sit out the next combo, or not attached to a slot, are not usable
            // and are left out.
            if (picked(content) && !content.ignoreNextCombo && content.slot is { } slot)
                cells.Add(slot.position);
        }
        return cells;
    }

    /// <summary>
    /// Both rocket kinds share one item id, so the id alone cannot tell them apart; the paired test
    /// splits them by direction.
    /// </summary>
    private static (ItemID Id, Func<ISlotContent, bool>? Picked) BoosterSource(BoosterKind kind) =>
        kind switch
        {
            BoosterKind.Square => (ItemID.Flyer, IsFlyer),
            BoosterKind.Horizontalx4 => (ItemID.CrossGrayBomb, IsAcrossRocket),
            BoosterKind.Verticalx4 => (ItemID.CrossGrayBomb, IsDownRocket),
            BoosterKind.Cross => (ItemID.GrayBomb, IsBomb),
            BoosterKind.Horizontalx5 => (ItemID.DiscoBall, IsDiscoBall),
            _ => (ItemID.None, null),
        };

    private static bool IsFlyer(ISlotContent c) => c is RocketChip;

    /// <summary>
    /// Ngang is the direction matched to Horizontalx4, and Doc the one matched to Verticalx4.
    /// </summary>
    private static bool IsAcrossRocket(ISlotContent c) => c is CrossGrayBomb { direction: CrossDirection.Ngang };

    private static bool IsDownRocket(ISlotContent c) => c is CrossGrayBomb { direction: CrossDirection.Doc };

    private static bool IsBomb(ISlotContent c) => c is GrayBomb;

    private static bool IsDiscoBall(ISlotContent c) => c is NodeBomb;

    /// <summary>The number of board contents that answer the booster query.</summary>
    public static int CountOnBoardBooster() => ILiveContent.GetAll<ILiveContent>(QueryID.IBomb).Count();

    /// <summary>
    /// Match3 marks a place without a booster, and Horizontalx5 is dropped as well. Cross with
    /// Match3 gives just Cross, two of a kind give that kind twice, and the list may be empty.
    /// </summary>
    public static List<BoosterKind> GetTaskBoosters(StageTask stageTask) =>
        new[] { stageTask.booster1, stageTask.booster2 }
            .Where(k => k is not (BoosterKind.Match3 or BoosterKind.Horizontalx5))
            .ToList();

    /// <summary>
    /// A disco on either side is enough, whereas Cross needs a second Cross.
    /// </summary>
    public static bool RequireCombo(BoosterKind b1, BoosterKind b2) =>
        IsDisco(b1) || IsDisco(b2) || (b1 == BoosterKind.Cross && b2 == BoosterKind.Cross);

    /// <summary>
    /// Types not listed answer false, so a new task type that uses no booster has to be added here.
    /// </summary>
    public static bool MoveWithoutBooster(SmartGeneratorTask task) =>
        task.type
            is SmartGeneratorTaskType.MatchNearPositions
                or SmartGeneratorTaskType.NoBooster
                or SmartGeneratorTaskType.ColorMatch
                or SmartGeneratorTaskType.FreeMatch
                or SmartGeneratorTaskType.LightNoBooster
                or SmartGeneratorTaskType.LightFreeMatch;
}
