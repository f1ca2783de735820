using Tessaro.Generator;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int FullTargetPoint = 100;
    private const int LowTargetCeiling = 99;

    private int curDP;
    private int curMoveCount;
    private float winTargetPercent = 0.8f;
    private int maxTichBoosterCount = 4;
    private int targetCount;
    private readonly List<Slot> targetSlots = [];
    private OrderedDictionary<Move, int> movePointDic = [];
    private readonly Dictionary<Move, int> moveStepDic = [];
    private readonly Dictionary<Move, int> moveTargetCount = [];
    private readonly Dictionary<Move, List<int>> matchContentCount = [];
    private readonly Dictionary<Move, List<ItemColor>> matchColor = [];
    private readonly Dictionary<Move, int> addDiscoPoints = [];
    private List<Move> discoMixs = [];
    private List<Move> mixMoves = [];
    private Dictionary<Slot, int> slotPoints = [];
    private Move? curMove;

    /// <summary>Values every legal move, chooses one and delivers it; none when the board has no legal move.</summary>
    public Move? NewBotPlay()
    {
        var legal = PlayableMoves();
        if (legal.Count == 0)
            return null;
        ReadBoard();
        BuildSlotPoints();
        ResetTables(legal);
        try
        {
            foreach (var move in legal)
                ValueMove(move);
        }
        finally
        {
            // The look-ahead's simulated boards are spent once every move has its value.
            MatchThreeSwapSmartGenerator.ForgetPredictions();
        }
        return Choose(legal);
    }

    private void ReadBoard()
    {
        curDP = GetCurrentOnBoardDP();
        curMoveCount = SessionInfo.current?.GetMovesCount() ?? 0;
        (winTargetPercent, maxTichBoosterCount) = MoveBand(curMoveCount);
    }

    /// <summary>The almost-win share and the booster cap for the moves left.</summary>
    public static (float winShare, int boosterCap) MoveBand(int movesLeft) =>
        movesLeft switch
        {
            >= 15 => (0.5f, 3),
            >= 10 => (0.4f, 2),
            >= 5 => (0.3f, 0),
            _ => (0.25f, 0),
        };

    private void BuildSlotPoints()
    {
        slotPoints = [];
        ForgetFirings();
        targetSlots.Clear();
        targetCount = curDP;
        var bigObjects = new List<ISlotContent>();
        var highest = 0;
        foreach (var slot in Slot.allActive.Values)
        {
            highest = Math.Max(highest, CalculateSlotPoint(slot, slotPoints, null));
            if (!slotPoints.TryGetValue(slot, out var point) || point < 1)
                continue;
            var top = slot.GetTopContent();
            if (top is not null && bigObjects.Contains(top))
                continue;
            targetSlots.Add(slot);
            if (top is IBigObject)
                bigObjects.Add(top);
        }
        if (highest <= LowTargetCeiling)
            RaiseTargetsToFull();
    }

    private void RaiseTargetsToFull()
    {
        foreach (var slot in slotPoints.Keys.ToList())
        {
            if (slotPoints[slot] >= 1)
                slotPoints[slot] = FullTargetPoint;
        }
    }

    private void ResetTables(List<Move> legal)
    {
        movePointDic = [];
        moveStepDic.Clear();
        moveTargetCount.Clear();
        matchContentCount.Clear();
        matchColor.Clear();
        addDiscoPoints.Clear();
        foreach (var move in legal)
        {
            movePointDic[move] = 0;
            moveStepDic[move] = 1;
            moveTargetCount[move] = 0;
            matchContentCount[move] = [];
            matchColor[move] = [];
        }
        mixMoves = legal.Where(HasMix).ToList();
        discoMixs = mixMoves.Where(m => HoldsDisco(m.boosterMix!)).ToList();
    }

    /// <summary>
    /// The legal moves that the board accepts now: while a lesson limits the slots that can be touched, a move on
    /// other slots is refused and the board would wait for ever.
    /// </summary>
    public static List<Move> PlayableMoves() =>
        MatchThreeSwapRule
            .curMoves.Where(m =>
                Slot.allActive[m.from] is { } from
                && Slot.IsInteractive(from)
                && (m.to is null || (Slot.allActive[m.to] is { } to && Slot.IsInteractive(to)))
            )
            .ToList();

    /// <summary>True when the move hits enough of the board's targets to nearly finish the level.</summary>
    public bool IsAlmostWinMove(Move move)
    {
        var hit = moveTargetCount.GetValueOrDefault(move);
        if (hit > 14)
            return true;
        if (targetCount <= 0)
            return hit >= 1;
        return (float)hit / targetCount >= winTargetPercent;
    }
}
