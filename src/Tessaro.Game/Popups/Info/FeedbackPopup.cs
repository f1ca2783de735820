using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;

namespace Tessaro.Popups;

/// <summary>
/// Asks once for a rating of one to five stars: four or five open the store page, fewer turn the popup into a short
/// written-feedback form. Either way the rating is reported as an analytics event.
/// </summary>
public sealed partial class FeedbackPopup : InstantiateSingletonPopup<FeedbackPopup>
{
    public enum FeedbackState
    {
        Default = 0,
        LowRating = 1,
        HighRating = 2,
    }

    public const string ShowedKey = "FeedbackShowed";
    public const string StarTutKey = "StarTutDone";
    public const string FillFormText = "Please fill in the form!";
    public const string SentText = "Feedback sent!";
    public const string StorePrefix = "market://details?id=";
    public const int StarCount = 5;
    public const int HighRatingFrom = 4;
    const float HintDelay = 3f;
    const float HandPressSeconds = 0.6f;

    public TextInput inputFeedback = null!;
    public Button btnSubmit = null!;
    public StarRateItem rateItemPrefab = null!;

    /// <summary>The looks by state: index 0 the stars, 1 the form.</summary>
    public SceneObject[] rateState = [];
    public Image? stateBtn;
    public string enabledSprite = "";
    public string disabledSprite = "";
    public SceneObject groupRateItem = null!;
    public SceneObject? animatedHand;

    public List<StarRateItem> spawednRateItems = [];
    public int currentRatingScore;
    public FeedbackState state;
    Routine? tutRoutine;

    /// <summary>Opens the application's store page, through the platform's address opener.</summary>
    public Action<string> openStorePage = OpenAddress;
    public string packageId = Home.SceneLoader.PackageId;

    static void OpenAddress(string address) =>
        Services.PlatformServices.Find<Engine.Platform.IAddressOpener>()?.Open(address);

    protected override void OnCreate()
    {
        base.OnCreate();
        btnSubmit.Clicked -= OnSubmitFeedback;
        btnSubmit.Clicked += OnSubmitFeedback;
        animatedHand?.SetActive(false);
    }

    public void ShowPopup()
    {
        spawednRateItems = [];
        for (var i = 0; i < StarCount; i++)
            spawednRateItems.Add(SpawnStar(i));
        SetRatingScore(0);
        inputFeedback.Text = "";
        state = FeedbackState.Default;
        ShowState(FeedbackState.Default);
        // A pooled popup is switched off until shown, and only a live one can run the hint.
        Show(true, null, null);
        HideOthers();
        if (GamePrefs.Store.GetInt(StarTutKey) != 1)
            tutRoutine = RoutineUtils.StartThrowingRoutine(this, IE_ShowHandTut(), null);
    }

    StarRateItem SpawnStar(int index)
    {
        var star = ObjectPool.For(rateItemPrefab.Owner).Spawn(groupRateItem).GetComponent<StarRateItem>()!;
        star.Setup(index);
        star.E_OnItemClick.RemoveListener(OnRateItemClick);
        star.E_OnItemClick.AddListener(OnRateItemClick);
        return star;
    }

    void ShowState(FeedbackState shown)
    {
        for (var i = 0; i < rateState.Length; i++)
            rateState[i].SetActive(i == (int)shown);
    }

    public void SetRatingScore(int ratingScore)
    {
        currentRatingScore = ratingScore;
        if (stateBtn is not null && enabledSprite.Length > 0)
            stateBtn.Sprite = ratingScore != 0 ? enabledSprite : disabledSprite;
        // Until a star is picked the button wears the greyed-out look, its caption in the grey text style.
        EffectManager.Instance?.SetButtonActive(btnSubmit, ratingScore != 0);
        for (var i = 0; i < spawednRateItems.Count; i++)
            spawednRateItems[i].ActiveStar(i < ratingScore ? 1 : 0);
    }

    public void OnRateItemClick(int index) => SetRatingScore(index + 1);

    public IEnumerator<object?> IE_ShowHandTut()
    {
        yield return WaitCache.Get(HintDelay);
        if (currentRatingScore != 0 || animatedHand is null)
            yield break;
        animatedHand.SetActive(true);
        animatedHand.TweenScale(0.85f, HandPressSeconds / 2).SetEase(Ease.OutSine);
        yield return WaitCache.Get(HandPressSeconds);
        animatedHand.SetActive(false);
    }

    public void StopHandTut()
    {
        StopAllRoutines();
        animatedHand?.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        ShowOthers();
        foreach (var star in spawednRateItems.Where(static s => s.IsAlive()))
            ObjectPool.Release(star.Owner);
        spawednRateItems.Clear();
        GamePrefs.Store.SetInt(ShowedKey, 1);
        // The home opens this popup to slide back in once it closes (HomePopups.OpenBackHome).
    }
}
