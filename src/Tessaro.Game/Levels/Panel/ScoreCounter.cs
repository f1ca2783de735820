namespace Tessaro.Levels;

/// <summary>
/// The moves counter: the moves left, a warning when few remain, and a burst when moves are bought. On a level
/// against the clock the moves are no limit, so it shows the time left instead and warns in the last seconds.
/// </summary>
public sealed class ScoreCounter : Singleton<ScoreCounter>
{
    /// <summary>From this many moves left the counter warns, until the player buys moves.</summary>
    public const int WarningMoves = 5;

    public const string WarningClip = "Warning";
    public const string BuyClip = "BuyMove";

    public string txtMoves = "";

    /// <summary>The drawn number; also where effects that fly to the moves counter aim.</summary>
    public Engine.Ui.Label? movesLabel;

    /// <summary>Plays the warning and the purchase effects on the counter.</summary>
    public CounterPunch? effects;

    /// <summary>How often each effect has played.</summary>
    public int warningPlays;
    public int buyPlays;

    /// <summary>Set by the first purchase of moves; no warning plays after it.</summary>
    public bool alreadyBuyMove;

    /// <summary>The captions over the number, one shown: "Moves", or "Time" on a level against the clock.</summary>
    public Engine.Scenes.SceneObject? movesCaption;
    public Engine.Scenes.SceneObject? timeCaption;

    private SessionInfo? seenSession;
    private int seenGoals;
    private TimerGoal? timer;
    private int shownSeconds = -1;

    protected override void OnStart()
    {
        ChangeMove(SessionInfo.current?.design.movesCount ?? 0);
        Project.OnMoveCountChanged.RemoveListener(ChangeMove);
        Project.OnMoveCountChanged.AddListener(ChangeMove);
        Project.OnUserMove.RemoveListener(OnBurnMove);
        Project.OnUserMove.AddListener(OnBurnMove);
        Project.OnBuyMove.RemoveListener(OnBuyMove);
        Project.OnBuyMove.AddListener(OnBuyMove);
    }

    public void ChangeMove(int move)
    {
        if (Clock() is not null)
            return;
        Show(LevelXml.Int(move));
    }

    // The countdown's seconds are read each frame; the text changes only when they do.
    protected override void OnUpdate()
    {
        if (Clock() is not { } clock || clock.time == shownSeconds)
            return;
        shownSeconds = clock.time;
        Show(TimerGoal.TimerFormat(shownSeconds));
        PinClockSize();
        if (shownSeconds is > 0 and <= TimerGoal.WarningSeconds && !clock.complete)
            Warn();
    }

    /// <summary>The running level's timer goal, looked up once for each session; null when it has none.</summary>
    private TimerGoal? Clock()
    {
        var session = SessionInfo.current;
        // The goals join a session after it is made current, so a new count is looked at again.
        if (session != seenSession || (session?.goals.Count ?? 0) != seenGoals)
        {
            seenSession = session;
            seenGoals = session?.goals.Count ?? 0;
            timer = session is null ? null : ClockOf(session.goals);
            shownSeconds = -1;
            if (timer is null && movesSize is { } size && movesLabel is not null)
                movesLabel.FontSize = size;
            movesCaption?.SetActive(timer is null);
            timeCaption?.SetActive(timer is not null);
        }
        return timer;
    }

    /// <summary>The timer goal whose seconds the circle counts: the level's first.</summary>
    public static TimerGoal? ClockOf(List<ILevelGoal> goals) => goals.OfType<TimerGoal>().FirstOrDefault();

    /// <summary>
    /// Whether the running level's moves circle counts this goal's seconds, so that the goal bar need not show them a
    /// second time; a board without the circle keeps its clock among the goals.
    /// </summary>
    public static bool CountsClock(ILevelGoal goal, List<ILevelGoal> goals) =>
        goal is TimerGoal && Instance is not null && ClockOf(goals) == goal;

    /// <summary>
    /// Keeps the clock at the size it was shrunk to, so that each second's digits are put in place rather than laid out
    /// anew, which allocates; a level without a clock gets the moves' own size back.
    /// </summary>
    private void PinClockSize()
    {
        if (movesLabel is null)
            return;
        movesSize ??= movesLabel.FontSize;
        var fitted = movesLabel.Block().Size;
        if (fitted < movesLabel.FontSize)
            movesLabel.FontSize = fitted;
    }

    private float? movesSize;

    private void Show(string text)
    {
        txtMoves = text;
        if (movesLabel is not null)
            movesLabel.Text = txtMoves;
    }

    private void Warn()
    {
        warningPlays++;
        effects?.Play(WarningClip);
    }

    public void OnBurnMove(int move)
    {
        if (Clock() is not null)
            return;
        if (move <= WarningMoves && !alreadyBuyMove)
            Warn();
    }

    public void OnBuyMove()
    {
        alreadyBuyMove = true;
        buyPlays++;
        effects?.Play(BuyClip);
    }
}
