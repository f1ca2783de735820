namespace Tessaro.Levels;

/// <summary>The moves counter: the moves left, a warning when few remain, and a burst when moves are bought.</summary>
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
        txtMoves = LevelXml.Int(move);
        if (movesLabel is not null)
            movesLabel.Text = txtMoves;
    }

    public void OnBurnMove(int move)
    {
        if (move <= WarningMoves && !alreadyBuyMove)
        {
            warningPlays++;
            effects?.Play(WarningClip);
        }
    }

    public void OnBuyMove()
    {
        alreadyBuyMove = true;
        buyPlays++;
        effects?.Play(BuyClip);
    }
}
