using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>
/// The level scene's controller: makes the board's services, starts the level with the boosters chosen before it,
/// owns the pause, the sound and music switches, the menu button and the skip button of the end bonus.
/// </summary>
public sealed partial class GameScene : Singleton<GameScene>
{
    /// <summary>Raised with a message when the level could not start; the caller returns home.</summary>
    public readonly Event<string> onStartFailed = new();

    public LevelAssistant? levels;

    /// <summary>1 when that start booster was placed in this level.</summary>
    public int startBomb,
        startDisco,
        startRocket;

    /// <summary>In-level boosters used in this level, for the difficulty and statistics models.</summary>
    public int useHammerCount,
        useHandCount,
        useDrillCount,
        useBoxingCount;

    /// <summary>The camera that shows the board; interface layers and flights on the board follow it.</summary>
    public Engine.Graphics.Camera? fieldCamera => BoardView.GameCamera.InLoadedScenes();

    double attemptStartedAt;

    /// <summary>Whole seconds since this attempt at the level began.</summary>
    public int AttemptSeconds => (int)Math.Max(0, World.Clock.MonotonicSeconds - attemptStartedAt);

    /// <summary>The board's panel: the boards are built under it; it shows when a level starts.</summary>
    public BoardView.CPanel? Field;

    /// <summary>The level's backdrop picture.</summary>
    public SceneObject? mapBG;

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (!IsInstance)
            return;
        AddServices();
    }

    public override void UnregisterInstance()
    {
        Project.OnSkipBonus.RemoveListener(OnSkipBonus);
        base.UnregisterInstance();
    }

    // The catalogue builds its indexes when it registers, so the content must have filled it before the scene opens.
    private void AddServices()
    {
        var services = new SceneObject("BoardServices", Owner);
        services.AddComponent<Content>();
        services.AddComponent<RoutineManager>();
        services.AddComponent<RoutineHost>();
        services.AddComponent<ColorCollectManager>();
        services.AddComponent<ItemCollectManager>();
        // Linked pieces (nets, chains, paths, covers) redraw their joins through it at the end of a frame.
        services.AddComponent<ContentRebuildManager>();
        services.AddComponent<FieldAssistant>();
        services.AddComponent<SessionAssistant>();
        services.AddComponent<BoosterAssistant>();
        services.AddComponent<PlayModeContext>();
        levels = services.AddComponent<LevelAssistant>();
        levels.onStartFailed.AddListener(ForwardStartFailure);
    }

    protected override void OnStart()
    {
        HideTapToSkip();
        BindButtons();
        Project.OnSkipBonus.RemoveListener(OnSkipBonus);
        Project.OnSkipBonus.AddListener(OnSkipBonus);
        if (SceneLoader.TakePendingLevel() is { } level)
            StartLevel(level);
    }

    private void ForwardStartFailure(string message)
    {
        onStartFailed.Invoke(message);
        StartRoutine(LevelEndFlow.ReturnHomeLater());
    }

    /// <summary>Reads the level, builds its board and starts its rule; false when the level cannot start.</summary>
    public bool StartLevel(int level)
    {
        ILiveContent.InitAll();
        HitContext.Init();
        RealisticChipPhysic.Forget();
        BoosterBuyPopup.Init();
        levels!.StartLevel(level);
        if (LevelDesign.selected is not { } design)
            return false;
        // Only once the design is chosen: no design is chosen while a panel plays its clip.
        ShowField(design);
        StartBoosterHandOver.Apply(design);
        SessionAssistant.Instance!.StartSession(design, ignorePresetColor: false);
        if (SessionInfo.current is null)
            return false;
        OnCreateBoosterStart();
        SessionInfo.current.startLevel = true;
        ScoreCounter.Instance?.ChangeMove(SessionInfo.current.GetMovesCount());
        return true;
    }

    // The panel stands at the middle of the board's window, so that its clips scale the board about its middle.
    void ShowField(LevelDesign design)
    {
        if (Field is null)
            return;
        if (!Field.Owner.ActiveSelf)
            Field.Owner.LocalPosition = new System.Numerics.Vector3(
                design.width * Slot.CellSize / 2,
                design.height * Slot.CellSize / 2,
                0
            );
        Field.SetVisible(true, false);
    }

    /// <summary>Fills the session's start boosters and the power-up box's boosters from the design.</summary>
    public void OnCreateBoosterStart()
    {
        attemptStartedAt = World.Clock.MonotonicSeconds;
        startBomb = startDisco = startRocket = 0;
        useHammerCount = useHandCount = useDrillCount = useBoxingCount = 0;
        if (SessionInfo.current is not { } session)
            return;
        session.StartBoosters = [];
        if (StartBoostersAllowed(session.level))
            PlaceStartBoosters(session);
        session.BonusBoosters = [.. SessionAssistant.BonusBoostersOf(session.design.powerupBoxLevel)];
    }

    void PlaceStartBoosters(SessionInfo session)
    {
        var design = session.design;
        if (design.startRocket)
        {
            session.StartBoosters.Add(ItemID.CrossGrayBomb);
            startRocket = 1;
        }
        if (design.startBomb)
        {
            session.StartBoosters.Add(ItemID.GrayBomb);
            startBomb = 1;
        }
        if (design.startDicso)
        {
            session.StartBoosters.Add(ItemID.DiscoBall);
            startDisco = 1;
        }
    }

    // A lesson may keep start boosters off while it plays; once it is done, a retry places them as chosen.
    static bool StartBoostersAllowed(int level) =>
        Tutorials.ActionSettings.StartBoostersEnabled
        || GamePrefs.Store.GetInt(Tutorials.Dialogue.LevelKey(level)) == 1;

    public void ShowBG(bool isShow) => mapBG?.SetActive(isShow);

    /// <summary>Counts one use of an in-level booster.</summary>
    public void CountUse(ItemID booster)
    {
        switch (booster)
        {
            case ItemID.HammerBooster:
                useHammerCount++;
                break;
            case ItemID.HandBooster:
                useHandCount++;
                break;
            case ItemID.DrillBooster:
                useDrillCount++;
                break;
            case ItemID.BoxingBooster:
                useBoxingCount++;
                break;
        }
    }
}
