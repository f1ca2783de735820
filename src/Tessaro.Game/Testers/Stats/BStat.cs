using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Testers;

/// <summary>
/// The bot statistics and level-test panel: for one level, progress type and configuration it counts the bot's plays,
/// wins and losses with the moves left or the difficult points cleared, in a profile file that several game copies
/// add up together, and exports profiles as workbooks.
/// </summary>
public sealed partial class BStat : Singleton<BStat>
{
    public SceneObject? popup;
    public SceneObject? botButton;
    public SceneObject? maxBlastSizeInput;
    public SceneObject? dpText;
    public SceneObject? playTestLevel;
    public Label? botID;
    public Label? txtlevel;
    public Label? txtMaxPlayTime;
    public Label? txtWinCount;
    public Label? txtLoseCount;
    public Label? txtTotalMatch;
    public Label? txtAllMatch;
    public Label? txtAvgProgress;
    public Label? txtAllMatchComplete;
    public Label? txtAvgRemainTarget;
    public Label? txtAllRemainStats;
    public Label? txtBuyAndWinStats;

    /// <summary>The move purchase, offered once the first loss of this scene load has been recorded.</summary>
    public SceneObject? buyButton;

    public MatchProfile? matchProfile;

    /// <summary>The level-test data the panel keeps for the level under test; none unless set.</summary>
    public UnitTestLevelData? data;

    private int totalDp;
    private int startMoves;
    private int remainMove;
    private bool eventFired;
    private bool saveMove;
    private bool lose;
    private bool showBuyButton;

    // The panel always records bot play.
    private const bool isHumanPlayMode = false;

    public int StartMoves => startMoves;

    protected override void OnStart()
    {
        botButton?.SetActive(false);
        maxBlastSizeInput?.SetActive(false);
        dpText?.SetActive(false);
        playTestLevel?.SetActive(false);
        buyButton?.SetActive(showBuyButton);
        popup?.SetActive(false);
    }

    /// <summary>Remembers the difficult points and the move count at the level start.</summary>
    public void OnGameStart(int totalDp)
    {
        this.totalDp = totalDp;
        startMoves = SessionInfo.current?.GetMovesCount() ?? 0;
    }

    public void OnMoveCountChanged(int remainMove) => this.remainMove = remainMove;

    public void OnAllTargetsIsReached()
    {
        if (saveMove)
            return;
        saveMove = true;
        Profile().remainMoves.Add(remainMove);
    }

    public void OnGameWin()
    {
        if (eventFired)
            return;
        eventFired = true;
        lose = false;
        var profile = Profile();
        profile.totalMatch++;
        profile.winCount++;
        // A merged profile is already in its file; writing the panel's copy again could undo another copy's play.
        ShowResult(write: !MergeIntoStored(), open: false);
    }

    public void OnGameLose()
    {
        if (eventFired)
            return;
        eventFired = true;
        if (!showBuyButton)
        {
            showBuyButton = true;
            buyButton?.SetActive(true);
        }
        lose = true;
        var profile = Profile();
        profile.totalMatch++;
        profile.loseCount++;
        var left = BoardStateMonitor.GetCurrentOnBoardDP();
        profile.completeProgress.Add(ClearedPercent(totalDp, left));
        profile.remainTarget.Add(left);
        profile.remainMoves.Add(-1);
        // A merged profile is already in its file; writing the panel's copy again could undo another copy's play.
        ShowResult(write: !MergeIntoStored(), open: false);
    }

    /// <summary>The share of the starting difficult points cleared; 0 when the level started with none.</summary>
    public static float ClearedPercent(int atStart, int left) => atStart <= 0 ? 0f : (atStart - left) * 100f / atStart;

    /// <summary>No later win or loss of this scene load is recorded.</summary>
    public void Disable() => eventFired = true;

    private MatchProfile Profile() => matchProfile ??= new MatchProfile();
}
