using System.Globalization;
using System.Text.Json.Serialization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using EventState = Tessaro.LiveOps.EventStatus.EventState;

namespace Tessaro.Events;

/// <summary>
/// The island screen: the player's figure and up to seven others stand on a trail of oil rafts across the sea. A won
/// battle level sends the survivors hopping to the next raft while the fallen splash into the water and the raft
/// behind sinks; a failed battle takes the player's figure down too. Showing it for a win advances the battle.
/// </summary>
public sealed partial class SurvivalBattlePopup : EventPopup<SurvivalBattlePopup>
{
    public enum State
    {
        Win = 0,
        Lose = 1,
        None = 2,
    }

    public const int MAX_STAGE = 7;
    public const int MAX_SHOWPLAYER = 7;
    public const string RulesText = "Beat 7 levels to complete the challenge!";
    public const string CompletedText = "Congratulations! You completed the challange!";
    public const string FailedText = "<color=#FF3615>You failed the challenge</color>\r\nBetter luck next time!";

    public SceneObject? objBase;
    public UiRect? rectObjBase;
    public SceneObject? bgLevel;
    public SceneObject? bgPlayer;

    /// <summary>The battle's outcome, shown in the counters' place once they are put away.</summary>
    public SceneObject? bgResult;
    public Label? txtResult;
    public Label? txtDescription;
    public Label? txtLevel;
    public Label? txtPlayerCount;
    public SceneObject? playerJumpLayer;
    public UiBurst? fallParticle;
    public UiBurst? oilFallParticle;
    public UiBurst? fireworkFx;
    public string sfxDrown = "BattleDrown";
    public string sfxJump = "BattleJump";
    public string sfxJumpWater = "BattleSplash";
    public string sfxLand = "BattleLand";
    public OilLand[] oilLands = [];
    public OilLand? currentOil;
    public OilLand? targetOil;
    public float oilJumpDelay = 0.1f;
    public float oilFallOffset = 0.2f;
    public float oilFxDelay = 0.5f;
    public float oilIdleRandomTime = 0.5f;
    public float fallDelay = 0.5f;
    public SurvialBattlePlayer? player;
    public List<SurvialBattlePlayer> otherPlayers = [];
    public List<SurvialBattlePlayer> winPlayers = [];
    public List<SurvialBattlePlayer> losePlayers = [];
    public float winJumpOffsetMin = 0.01f;
    public float winJumpOffsetMax = 0.05f;
    public float textDuration = 0.2f;
    public float textScaleUp = 1.1f;
    public float delayTxtFalldown = 0.2f;
    public float playerTxtDuration = 1f;
    public UiBurst? levelTextFx;
    public UiBurst? playerTextFx;
    public Button? btnOutsideDetect;
    public SurvivalBattleStatus? survivalBattleStatus;
    public bool isAnimating;
    public bool dropPlayer;
    public State state = State.None;
    public State cacheState = State.None;
    public readonly Event OnSurvivalBattleHide = new();

    int shownPlayerCount;

    /// <summary>The count shown under the title, out of a hundred.</summary>
    [JsonIgnore]
    public int playerCount
    {
        get => shownPlayerCount;
        set
        {
            shownPlayerCount = value;
            if (txtPlayerCount is not null)
                txtPlayerCount.Text =
                    value.ToString(CultureInfo.InvariantCulture) + "/" + SurvivalBattleStatus.MaxPlayer;
        }
    }

    /// <summary>The platform the figures stand on before this show's drop.</summary>
    public int CurrentStage =>
        Battle.state switch
        {
            EventState.Claimed => Battle.level + 1,
            EventState.WaitRejoin => Battle.level,
            _ => Battle.level - 1,
        };

    SurvivalBattleStatus Battle => survivalBattleStatus ??= SurvivalBattleStatus.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnOutsideDetect is not null)
            btnOutsideDetect.Clicked += OnClickOutside;
    }

    public override void OnSpawn() => objBase?.SetActive(true);

    /// <summary>Shows the island with a result to play: a won level, a failed battle, or none.</summary>
    public void ShowPopup(State shown)
    {
        cacheState = State.None;
        state = shown;
        dropPlayer = shown != State.None;
        var offline = shown != State.Lose && !Connection.IsReachable;
        if (offline)
            (cacheState, state) = (state, State.None);
        else if (shown == State.Win)
            Battle.Level = Battle.Level + 1;
        ShowIsland();
        PreDropPlayer();
        if (offline)
            ShowOffline();
        else
            DropPlayer();
    }

    void ShowIsland()
    {
        var battle = Battle;
        base.ShowPopup(battle);
        CheckTutorial(TutID.SurvivalBattleIntro);
        rectObjBase?.Stretch();
        foreach (var fx in new[] { fallParticle, oilFallParticle, fireworkFx })
            fx?.Owner.SetActive(false);
        ShowCounters(null);
        RandomOilIdleAnimation();
        SetDescription(RulesText);
        playerCount = dropPlayer ? battle.prevPlayerCount : battle.playerCount;
        switch (battle.state)
        {
            case EventState.Claimed:
                SetDescription(CompletedText);
                ShowCounters(SurvivedResult);
                break;
            case EventState.Claimable:
                btnClose?.Owner.SetActive(true);
                break;
            case EventState.Fail:
                battle.state = EventState.WaitRejoin;
                break;
        }
        FitFigures();
        SetPlayerAvatars();
    }

    void SetLevelText(int won)
    {
        if (txtLevel is not null)
            txtLevel.Text = Math.Max(0, won).ToString(CultureInfo.InvariantCulture) + "/" + MAX_STAGE;
    }

    /// <summary>The two counters while the battle runs; once it is over, the result line in their place.</summary>
    void ShowCounters(string? result)
    {
        bgLevel?.SetActive(result is null);
        bgPlayer?.SetActive(result is null);
        bgResult?.SetActive(result is not null);
        if (txtResult is not null)
            txtResult.Text = result ?? "";
    }

    static string FellResult(int won) =>
        string.Create(CultureInfo.InvariantCulture, $"Out at level {won + 1} of {MAX_STAGE}");

    static string SurvivedResult => string.Create(CultureInfo.InvariantCulture, $"All {MAX_STAGE} levels survived!");

    void SetDescription(string text)
    {
        if (txtDescription is null)
            return;
        txtDescription.Rich = true;
        txtDescription.Text = text;
    }

    // Where the scene holds no notice, the screen goes on as if the player had closed it at once.
    void ShowOffline()
    {
        if (Popups.LevelEndFlow.Open<Popups.NoInternetPopup>(PopupID.NoInternetPopup) is not { } notice)
        {
            OnNoInternetHidden();
            return;
        }
        notice.RegisterEvent(null, OnNoInternetHidden);
        notice.Show(false);
    }

    /// <summary>Still offline, the screen closes; back online, the held result is played and a win counted.</summary>
    public void OnNoInternetHidden()
    {
        if (!Connection.IsReachable)
        {
            Hide();
            return;
        }
        state = cacheState;
        if (state == State.Win)
            Battle.Level = Battle.Level + 1;
        DropPlayer();
    }

    public override void Hide()
    {
        base.Hide();
        HomeManager.Instance?.PlayHomeInAnimation();
        if (Battle.IsClaimable && SurvivalBattleClaimPopup.Instance is { } claim)
        {
            claim.Show(RaiseHidden);
            return;
        }
        RaiseHidden();
    }

    void RaiseHidden() => SafeInvokeUtil.SafeInvoke(OnSurvivalBattleHide);

    /// <summary>A tap beside the rafts closes the screen and, at home, goes on to the next level.</summary>
    public void OnClickOutside()
    {
        Hide();
        if (SceneLoader.Instance is { curScene: SceneName.MenuScene })
            HomeManager.Instance?.StartLevel();
    }

    public override void OnInfoClick() => SurvivalBattleInfoPopup.Instance?.ShowPopup();

    /// <summary>Called by the screen's animation when it has finished on its own.</summary>
    public void OnDoneAnimation() => isAnimating = false;
}
