using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>
/// The sampler of the in-level balancing: at every idle moment it measures the difficult points, counts the boosters
/// on the board, books which ready-made booster moves the player played or let pass, and hands it all to the
/// auto-balancer.
/// </summary>
public sealed partial class BoardStateMonitor : Singleton<BoardStateMonitor>
{
    private const int MaxCount = 9;

    /// <summary>Optional on-screen figure of the last sample's difficult points.</summary>
    public string? diffText;

    public int discoCount;
    public int boomCount;
    public int numOfBooster;
    public bool preBombExist;
    public bool preDiscoExist;

    /// <summary>Bit set of the pre-booster kinds on offer at the last refresh (see <see cref="PreBoosterBits"/>).</summary>
    public int checkExistBooster;
    public int remainMove;
    public string userLastSwap = "";

    /// <summary>The pre-booster moves on offer at the last refresh: a kind letter, then the two cells.</summary>
    public List<string> preBoosterMoveList = [];

    /// <summary>Counters of pre-booster moves played or let pass, keys 1 to 8 (see <see cref="MissedKey"/>).</summary>
    public Dictionary<int, int> missedPreBoosters = [];
    public UserSwapMonitor? usMonitor;
    public AutoBalancingManager? abManager;

    /// <summary>Once per level: clears the counters, keeps the two partners and listens to the level's hub.</summary>
    public void Initilize(AutoBalancingManager? autoBalancingManager, UserSwapMonitor? userSwapMonitor)
    {
        missedPreBoosters = Enum.GetValues<MissedKey>().ToDictionary(k => (int)k, _ => 0);
        abManager = autoBalancingManager;
        usMonitor = userSwapMonitor;
        Project.OnMoveCountChanged.AddListenerOnce(OnMoveCountChanged);
        Project.onPlayingModeChanged.AddListenerOnce(OnModeChanged);
    }

    public void OnMoveCountChanged(int moveCount) => remainMove = moveCount;

    public void ResetState() => numOfBooster = discoCount = boomCount = 0;

    /// <summary>One sample, taken only when the board is idle and waits for the player.</summary>
    public void OnModeChanged(PlayingMode playingMode)
    {
        if (playingMode != PlayingMode.Wait)
            return;
        var boosters = APManager.GetCurrentBoosterPos();
        var dp = GetCurrentOnBoardDP();
        if (diffText is not null)
            diffText = dp.ToString();
        CountBoosters(boosters);
        userLastSwap = usMonitor?.userLastSwap ?? "";
        if ((usMonitor?.userLastSwapType ?? 0) != 0 || userLastSwap.Length > 0)
            BookLastSwap();
        if (usMonitor is not null)
        {
            usMonitor.userLastSwap = "";
            usMonitor.userLastSwapType = 0;
        }
        abManager?.Process(
            remainMove,
            dp,
            numOfBooster,
            discoCount,
            preDiscoExist,
            preBombExist,
            boomCount,
            MatchThreeSwapRule.matchPreviousMoveCount
        );
    }

    // Plain loops: a query over the table's values made the runtime compile its interface members for this table in
    // the board's first rest.
    private void CountBoosters(Dictionary<BoosterKind, List<int2>> boosters)
    {
        var all = 0;
        foreach (var (_, cells) in boosters)
            all += cells.Count;
        numOfBooster = Math.Min(all, MaxCount);
        discoCount = Math.Min(
            Cells(boosters, BoosterKind.Horizontalx5) + Cells(boosters, BoosterKind.Verticalx5),
            MaxCount
        );
        boomCount = Math.Min(Cells(boosters, BoosterKind.Cross), MaxCount);
    }

    private static int Cells(Dictionary<BoosterKind, List<int2>> boosters, BoosterKind kind) =>
        boosters.TryGetValue(kind, out var cells) ? cells.Count : 0;

    /// <summary>Books the last swap against the offer of the previous refresh, then refreshes the offer.</summary>
    private void BookLastSwap()
    {
        var played = BookPlayedPreBoosters();
        BookLetPass(played, usMonitor?.userLastSwapType ?? 0);
        RefreshPreBoosters();
        var preDiscoCount = OffersWith(DiscoLetter);
        var preBombCount = OffersWith(BombLetter);
        if (Project.onCheckBoardStateDone is { } done)
            SafeInvokeUtil.SafeInvoke(done, discoCount, preDiscoCount, boomCount, preBombCount, numOfBooster);
    }

    private int OffersWith(char letter)
    {
        var count = 0;
        foreach (var offer in preBoosterMoveList)
        {
            if (offer.Contains(letter))
                count++;
        }
        return count;
    }

    // The offer's list is refilled in place: the board rests after every move, and a new list each time was garbage
    // made at every rest.
    private void RefreshPreBoosters()
    {
        preBoosterMoveList.Clear();
        checkExistBooster = 0;
        CPManager.Instance?.GetExistPreBoosterListNew(
            MatchThreeSwapRule.curNoActiveBoosterMoves,
            ref preBoosterMoveList,
            ref checkExistBooster
        );
        preBombExist = (checkExistBooster & (int)PreBoosterBits.Bomb) != 0;
        preDiscoExist = (checkExistBooster & (int)PreBoosterBits.Disco) != 0;
    }
}
