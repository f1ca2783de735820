using System.Numerics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Tutorials;
using Tessaro.Ui.Framework;

namespace Tessaro.Events;

/// <summary>
/// The Drone Rise: the stage ladder as a tall track that the view scrolls along, with the bar of the drone count and
/// the drone itself. Each showing replays what happened since the last one (drones won, propellers lost, falls);
/// reached stages are claimed from their rows.
/// </summary>
public sealed partial class DroneRisePopup : EventPopup<DroneRisePopup>
{
    public const string InfoText = "Win levels to rise up!";
    public const string LeaveTitle = "Leave";
    public const string LeaveText = "You still have unclaimed prizes, are you sure you want to quit?";
    const float HomeReturnDelay = 0.05f;

    public DroneRiseItemManager? itemManager;
    public Label? txtInfo;
    public UIParallaxEffect? parallaxEffect;
    public DR_Drone? drone;
    public float viewFactor = 2f;
    public float animDelayTime = 0.5f;
    public float camMoveTime = 0.5f;
    public float maxViewHeight = 35f;
    public float droneMoveTimeOffset = 0.5f;
    public Ease camEase = Ease.InOutSine;
    public float droneFlyOffset = 70f;
    public UiRect? droneLandingTrans;
    public DroneRiseStatus? droneRiseStatus;
    public int lastDroneNum = -1;
    public int lastPropellerNum = -1;
    public bool isClaimPrize;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeView();
        itemManager?.SetupProgressAnim(camMoveTime, camEase);
        if (drone is not null)
            drone.moveUpTime = droneMoveTimeOffset + camMoveTime;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        parallaxEffect?.RefreshParallaxEffect();
    }

    /// <summary>
    /// The layers' resting places are taken once, before the first view is set: a popup may be shown before its
    /// creation hooks have run, and taking them after a move would count the move twice.
    /// </summary>
    void InitializeView()
    {
        if (parallaxEffect is not { } view || view.startPosition.Length > 0)
            return;
        view.Initialize();
    }

    /// <summary>Opened to claim what an ended run left.</summary>
    public void ShowUnclaimPrize()
    {
        isClaimPrize = true;
        ShowPopup(DroneRiseStatus.Instance);
    }

    public override void ShowPopup(EventStatus bound)
    {
        base.ShowPopup(bound);
        RegisterEvent(ShakeTimerWhenClaiming, null);
        droneRiseStatus = (DroneRiseStatus)bound;
        if (txtInfo is not null)
            txtInfo.Text = InfoText;
        InitializeView();
        parallaxEffect?.SetPositionYMinMax(-maxViewHeight, 0f);
        lastDroneNum = TakeRemembered(DroneRiseStatus.LastDroneKey);
        lastPropellerNum = TakeRemembered(DroneRiseStatus.LastPropellerKey);
        LoadStageData();
        CheckAnimation();
        CheckTutorial();
    }

    public override void OnInfoClick() =>
        PopupManager.CreateNewInstance<DroneRiseInfoPopup>(PopupID.DroneRiseInfoPopup, dim: true)?.ShowPopup();

    /// <summary>Leaving with prizes of an ended run still waiting asks first.</summary>
    public override void Hide()
    {
        if (droneRiseStatus is { HasPrizeUnclaim: true } && Confirm() is { } confirm)
        {
            // Closing the question keeps this popup open.
            confirm.Show(LeaveTitle, LeaveText, Close);
            return;
        }
        Close();
    }

    static Popups.ConfirmPopup? Confirm() =>
        Popups.ConfirmPopup.IsShowing()
            ? Popups.ConfirmPopup.Instance
            : PopupManager.CreateNewInstance<Popups.ConfirmPopup>(PopupID.ConfirmPopup);

    void Close()
    {
        base.Hide();
        if (HomeManager.Instance is { } home)
            home.PlayHomeAnimation(null, true, HomeReturnDelay, null);
        isClaimPrize = false;
    }

    void ShakeTimerWhenClaiming()
    {
        if (isClaimPrize && remainTimeTxt is not null)
            EffectManager.Instance?.ShakeObjRotation(remainTimeTxt.Owner);
    }

    static int TakeRemembered(string key) => LocalStorage.GetObject(key) is int value ? value : -1;

    /// <summary>The start row, then one row per stage of the ladder with its prize from the table.</summary>
    public void LoadStageData()
    {
        if (itemManager is null || droneRiseStatus is not { } status)
            return;
        var reached = lastDroneNum == -1 ? status.droneNum : lastDroneNum;
        var table = DataSetter.Instance.DroneRiseData;
        var rows = new List<QvItemDataBase?> { new DroneStageItemData { isFirstStage = true } };
        var stages = status.StageList;
        for (var i = 0; i < stages.Count; i++)
        {
            var prize = table.Find(row => row.milestone == stages[i].droneNum) ?? (i < table.Count ? table[i] : null);
            rows.Add(
                new DroneStageItemData
                {
                    milestone = stages[i].droneNum,
                    unlocked = reached >= stages[i].droneNum,
                    prizeClaimed = stages[i].prizeClaimed,
                    prizeDatas = prize?.prizeData ?? [],
                    chestType = ChestItem.TypeFromChestId(prize?.chestId ?? PrizeID.None),
                }
            );
        }
        itemManager.SetData([.. rows]);
        FitViewToTrack();
    }

    /// <summary>The track layer travels its whole height over the view's range, however many stages there are.</summary>
    void FitViewToTrack()
    {
        if (parallaxEffect is null || itemManager?.rectWall is not { } wall || maxViewHeight <= 0)
            return;
        if (wall.Owner.Parent?.GetComponent<UiRect>() is not { } view)
            return;
        // The window's height comes from the layout, which a popup shown in its first frame has not had yet.
        _ = view.ScreenRect;
        foreach (var layer in parallaxEffect.parallaxLayers)
            if (layer.ObjectsRect.Contains(wall))
                layer.PosYMultiplier = Math.Max(0f, wall.SizeDelta.Y - view.Rect.Height) / maxViewHeight;
    }

    /// <summary>The lesson of a first showing: the view starts at the top of the track and glides down to the drone.</summary>
    public void CheckTutorial() => RoutineUtils.StartThrowingRoutine(this, ShowTutorial(), null);

    IEnumerator<object?> ShowTutorial()
    {
        if (
            TutorialManager.Instance is not { } tutorials
            || tutorials.IsTutorialDone(TutID.DroneRiseIntro)
            || droneRiseStatus is { unlockShowed: true }
        )
            yield break;
        parallaxEffect?.SetPosition(new Vector3(-maxViewHeight, -maxViewHeight, 0));
        yield return Wait.Until(() => DoneShow);
        parallaxEffect?.SetPositionAnim(Vector3.Zero, camMoveTime, Ease.InOutSine);
        yield return Wait.ForSeconds(camMoveTime);
        tutorials.ShowTut(TutID.DroneRiseIntro, null);
    }
}
