using Tessaro.Engine;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Ads;

namespace Tessaro.LiveOps;

/// <summary>
/// The offers beside a lost level: the golden pass while it is not bought, breaking a full-enough piggy bank, and a
/// start booster of unlimited use for ten minutes in exchange for a rewarded video. The strip moves on when idle.
/// </summary>
public sealed partial class RightEventStartLevel : Component
{
    public const string IdleKey = "EventStartLevel";
    public const int ScrollRepeatSeconds = 5;
    const float NarrowWiden = 100f;

    static readonly WorldLocal<Offered> offered = new(() => new Offered());

    public ScrollSnap? scrollSnap;
    public Qv_Pagination? pagination;
    public UiRect? transContent;
    public SceneObject? objSeasonPass;
    public Button? btnActivateSeasonPass;
    public Label? txtMaxLiveCount;
    public Label? txtBuyMoveSeasonPass;
    public SceneObject? objPiggyBank;
    public Button? btnClaimPiggyBank;
    public Label? txtOriginalPrice;
    public Label? txtDiscountPrice;
    public Label? txtGoldNum;
    public SceneObject? fullIcon;
    public ClaimPrizeSpawner? prizeSpawner;
    public SceneObject? objAdsStartBooster;
    public Image? iconStartBooster;
    public Label? txtInfiniteStartBooster;
    public Button? btnWatchAds;
    public int infiniteStartBoosterSeconds = 600;
    public readonly Event OnWatchAdsStartBoosterSuccess = new();
    public bool piggyClaimed;

    /// <summary>The weights of the booster offered for a video: rocket half the time, bomb 30 %, disco ball 20 %.</summary>
    public static readonly Dictionary<PrizeID, int> startBoosterRate = new()
    {
        [PrizeID.DiscoStartBooster] = 20,
        [PrizeID.BombStartBooster] = 30,
        [PrizeID.RocketStartBooster] = 50,
    };

    /// <summary>The start booster offered now; chosen once per run of the game and anew after each granted video.</summary>
    public static PrizeID infiniteStartBooster
    {
        get => offered.Value.booster;
        private set => offered.Value.booster = value;
    }

    public static bool isInitInfiniteStartBooster => offered.Value.chosen;

    float baseWidth = -1f;

    protected override void OnCreate()
    {
        ParkOffer(objSeasonPass);
        ParkOffer(objPiggyBank);
        if (!isInitInfiniteStartBooster)
            RefreshInfiniteStartBooster();
        pagination?.UpdatePages(0);
        if (btnWatchAds is not null)
            btnWatchAds.Clicked += WatchAds;
    }

    protected override void OnEnable() =>
        IdleChecker.Instance.StartChecking(IdleKey, ScrollRepeatSeconds, MoveOnWhenIdle);

    protected override void OnDisable()
    {
        IdleChecker.Instance.StopChecking(IdleKey);
        SeasonPassStatus.Instance.onActivateGoldenPass.RemoveListener(ShowEvents);
    }

    void MoveOnWhenIdle()
    {
        if (transContent is { Owner.ChildCount: > 0 } && Owner.ActiveInHierarchy)
        {
            scrollSnap?.GoToNextPanel();
            pagination?.Select(scrollSnap?.CurrentPanel ?? 0);
        }
    }

    /// <summary>Refreshes every offer and shows the panel.</summary>
    public void ShowEvents()
    {
        Owner.SetActive(true);
        RefreshSeasonPass();
        RefreshPiggyBank();
        ShowStartBooster();
        var panels = transContent?.Owner.Children.Count(static child => child.ActiveSelf) ?? 0;
        pagination?.UpdatePages(panels);
        if (scrollSnap is not null)
        {
            scrollSnap.infiniteScrolling = panels != 1;
            scrollSnap.Setup();
        }
        WidenWhenNarrow(panels);
    }

    public void Hide() => Owner.SetActive(false);

    void WidenWhenNarrow(int panels)
    {
        if (transContent is not { } content)
            return;
        if (baseWidth < 0f)
            baseWidth = content.SizeDelta.X;
        var width = panels <= 2 ? baseWidth + NarrowWiden : baseWidth;
        content.SizeDelta = content.SizeDelta with { X = width };
    }

    void ParkOffer(SceneObject? offer)
    {
        if (offer is null)
            return;
        offer.SetParent(Owner, keepWorld: false);
        offer.SetActive(false);
    }

    /// <summary>Moves an offer into the strip at its place: the golden pass first, then the piggy bank.</summary>
    void ShowOffer(SceneObject? offer, int place)
    {
        if (offer is null || transContent is null)
            return;
        offer.SetParent(transContent.Owner, keepWorld: false);
        offer.SetActive(true);
        offer.SetSiblingIndex(Math.Min(place, transContent.Owner.ChildCount - 1));
    }

    static string Number(int value) => NumberText.Grouped(value);

    sealed class Offered
    {
        public PrizeID booster = PrizeID.RocketStartBooster;
        public bool chosen;
    }
}
