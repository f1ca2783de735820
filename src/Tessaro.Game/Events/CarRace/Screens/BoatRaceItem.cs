using System.Globalization;
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>
/// One lane of the race: the racer's car drives from the start line towards the finish as the racer wins levels,
/// beside the racer's name, team, level count and the chest of the place. A finished car rushes over the line, and
/// the player's lane in places 1 to 3 offers the claim.
/// </summary>
public sealed partial class BoatRaceItem : QvItemBase
{
    public const string OwnSkin = "1";
    const int LaneOrderStep = 10;
    public const string OtherSkin = "2";
    const string PositionKeySuffix = "LastPos";
    const int OwnLook = 1;
    const int OtherLook = 0;
    const int Podium = 3;

    public static class BoatAnimation
    {
        public const string Idle = "idle";
        public const string Idle2 = "idle_2";
        public const string Run = "run";
        public const string Finish = "finish";
    }

    public Image? avatarIcon;
    public Label? playerNameTxt;
    public Label? clanNameTxt;
    public Label? levelTxt;
    public SceneObject? prize;
    public SceneObject? objLevel;
    public SpriteChange? chestIcon;
    public SpriteChange? flagIcon;
    public List<SpriteChange> playerBgs = [];
    public List<TextChange> playerTxts = [];
    public ClipPlayer? boatIcon;
    public UiBurst? boatSuftFx;
    public UiBurst? startFx;
    public UiBurst? fxComplete;
    public UiRect? boatGO;
    public Button? claimBtn;
    public Button? chestButton;
    public ClaimPrizeSpawner? claimPrizeSpawner;
    public UiRect? startBoatPos;
    public UiRect? endBoatPos;
    public UiRect? finishBoatPos;
    public string sfxCarStart = "CarStart";
    public string sfxEngineIdle = "EngineIdle";
    public string sfxRush = "CarRush";
    public string sfxClaim = "RewardClaim";

    public float lastBoatPos;
    public bool isIdle;
    public bool waitingClaim;

    /// <summary>The car's own canvas and the sorting groups under it, so that a lower lane's car draws over the one above.</summary>
    public Canvas? overrideCanvas;
    public SortingGroup[] fxGroups = [];
    Routine? idleRoutine;

    public BoatRaceItemData? Lane => data as BoatRaceItemData;

    static BoatRaceStatus Race => BoatRaceStatus.Instance;

    protected override void OnCreate()
    {
        if (chestButton is not null)
            chestButton.Clicked += OnChestClick;
        if (boatGO is null)
            return;
        overrideCanvas = boatGO.Owner.GetComponent<Canvas>();
        fxGroups = [.. boatGO.Owner.GetComponentsInChildren<SortingGroup>(includeInactive: true)];
    }

    public static string PositionKey(int laneIndex) =>
        laneIndex.ToString(CultureInfo.InvariantCulture) + PositionKeySuffix;

    public override void SetData(QvItemDataBase? record)
    {
        base.SetData(record);
        if (record is not BoatRaceItemData lane)
            return;
        lastBoatPos = 0f;
        waitingClaim = false;
        claimBtn?.Owner.SetActive(false);
        ShowRacer(lane);
        ShowPlace(lane);
        ShowOwnLook(lane.isCurrentUser);
        SortLane();
        PlaceCar(lane);
    }

    /// <summary>Each lane's car sorts ten places above the one before it, its effects just beneath it.</summary>
    void SortLane()
    {
        if (overrideCanvas is not { } canvas)
            return;
        var order =
            (Owner.GetComponentInParent<BasePopup>()?.CanvasSortingOrder ?? 0)
            + dataIndex * LaneOrderStep
            + LaneOrderStep;
        canvas.SortOrder = order;
        for (var i = 0; i < fxGroups.Length; i++)
            fxGroups[i].SortingOrder = order - 1 - i;
        if (Owner.Parent is { } lanes)
            LayoutUtils.RefreshLayout(lanes, recursive: false);
    }

    void ShowRacer(BoatRaceItemData lane)
    {
        if (playerNameTxt is not null)
            Online.LiteralText.Set(playerNameTxt, RankItem.ShownName(lane.playerName));
        if (clanNameTxt is not null)
            Online.LiteralText.Set(clanNameTxt, lane.clanName);
        if (levelTxt is not null)
            levelTxt.Text = Math.Max(0, lane.level - Race.startLevel).ToString(CultureInfo.InvariantCulture);
        if (avatarIcon is not null)
            avatarIcon.Sprite = MenuSpriteManager.Instance?.GetAvatarIconSprite(lane.avatarId % 1000);
    }

    void ShowPlace(BoatRaceItemData lane)
    {
        prize?.SetActive(lane.rank is >= 1 and <= Podium);
        objLevel?.SetActive(lane.level < Race.endLevel);
        var look = Math.Clamp(lane.rank - 1, 0, Podium - 1);
        chestIcon?.ChangeState(look);
        flagIcon?.ChangeState(look);
    }

    void ShowOwnLook(bool own)
    {
        foreach (var background in playerBgs)
            background.ChangeState(own ? OwnLook : OtherLook);
        foreach (var text in playerTxts)
            text.ChangeState(own ? OwnLook : OtherLook);
        boatIcon?.SetSkin(own ? OwnSkin : OtherSkin);
    }

    /// <summary>
    /// A car shown before drives from where it was last seen to its new place; a finished car seen for the first
    /// time stands past the line at once.
    /// </summary>
    void PlaceCar(BoatRaceItemData lane)
    {
        var stored = LocalStorage.GetObject(PositionKey(dataIndex)) as float?;
        var finished = lane.level >= Race.endLevel;
        if (stored is null && finished)
        {
            ShowFinished(lane);
            return;
        }
        var from = stored ?? 0f;
        if (from != 0f && lane.level != Race.startLevel)
        {
            SetCarX(from);
            var level = lane.level;
            Tween.Delay(Owner, Between(0.2f, 0.5f), () => SetBoatProgress(level, DriveSeconds));
            return;
        }
        SetBoatProgress(lane.level, 0f);
    }

    void ShowFinished(BoatRaceItemData lane)
    {
        StopLaneRoutines();
        boatIcon?.Play(BoatAnimation.Idle);
        Tween.Delay(Owner, 1f / 60f, () => SetCarX(finishBoatPos?.AnchoredPosition.X ?? CarX), unscaled: false);
        prize?.SetActive(false);
        objLevel?.SetActive(false);
        if (IsOwnPodium(lane))
            OfferClaim(fade: false);
    }

    bool IsOwnPodium(BoatRaceItemData lane) => lane.isCurrentUser && lane.rank is >= 1 and <= Podium;

    float CarX => boatGO?.AnchoredPosition.X ?? 0f;

    void SetCarX(float x)
    {
        if (boatGO is not null)
            boatGO.AnchoredPosition = boatGO.AnchoredPosition with { X = x };
    }

    void StopLaneRoutines()
    {
        Tween.KillOwner(Owner);
        StopRoutine(idleRoutine);
        idleRoutine = null;
    }

    /// <summary>The chest shows what the place wins.</summary>
    public void OnChestClick()
    {
        if (Lane is { prizeData.Length: > 0 } lane)
            ChestPopup.Instance?.Show(lane.prizeData, chestIcon?.Owner ?? Owner, Vector2.Zero);
    }
}
