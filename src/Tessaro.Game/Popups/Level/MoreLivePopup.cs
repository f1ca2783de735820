using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;

namespace Tessaro.Popups;

/// <summary>The lives: how many, the time to the next one, a refill for coins and one more for an advertisement.</summary>
public sealed class MoreLivePopup : InstantiateSingletonPopup<MoreLivePopup>
{
    public const int RefillCost = 900;
    const string Source = nameof(PopupID.MoreLivePopup);

    public Label titleTxt = null!;
    public Label numTxt = null!;
    public Label remainTimeTxt = null!;

    /// <summary>The two looks of the lives: 0 full, 1 waiting for the next one.</summary>
    public Ui.ObjectChange lifeState = null!;
    public Button buyButton = null!;
    public AdsButton adsButton = null!;

    /// <summary>What the advertisement gives, written on its button.</summary>
    public Label? txtAdsPlusLive;
    public int adsPlusLive = 1;

    /// <summary>The lives teammates sent, and the button that opens or takes them.</summary>
    public Label? receiveNumTxt;
    public Button? freeLiveButton;

    public const string NoReceivedText = "There's no received lives! \n Request team member for more";

    public LifeObj? lifeStatus;

    /// <summary>Opened because the player has no life left.</summary>
    public bool isNoLive;

    protected override void OnCreate()
    {
        base.OnCreate();
        buyButton.Clicked -= OnRefillClick;
        buyButton.Clicked += OnRefillClick;
        if (freeLiveButton is null)
            return;
        freeLiveButton.Clicked -= OnFreeLiveClick;
        freeLiveButton.Clicked += OnFreeLiveClick;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Forget();
    }

    public void Show(LifeObj lifeStatus, bool isNoMoreLive)
    {
        Forget();
        this.lifeStatus = lifeStatus;
        isNoLive = isNoMoreLive;
        titleTxt.Text = isNoMoreLive
            ? Texts.Of("txt_no_more_lives", "No More Lives")
            : Texts.Of("txt_more_lives", "More Lives");
        remainTimeTxt.Text = ClockUtil.SecondToString(lifeStatus.OneLiveRemainRestoreTime);
        Redraw();
        if (txtAdsPlusLive is not null)
            txtAdsPlusLive.Text = "+" + adsPlusLive;
        adsButton.ShowForPlacement();
        lifeStatus.onLifeRestoreTimeTick.AddListener(OnTick);
        lifeStatus.onLifeRestoreTimeout.AddListener(OnFull);
        lifeStatus.OnVariableChange.AddListener(Redraw);
        Show(true, null, null);
        // Over the level start popup, that one steps aside until the lives are settled.
        HideOthers();
    }

    void Forget()
    {
        if (lifeStatus is null)
            return;
        lifeStatus.onLifeRestoreTimeTick.RemoveListener(OnTick);
        lifeStatus.onLifeRestoreTimeout.RemoveListener(OnFull);
        lifeStatus.OnVariableChange.RemoveListener(Redraw);
    }

    void OnTick(string remaining) => remainTimeTxt.Text = remaining;

    void OnFull()
    {
        Redraw();
        titleTxt.Text = Texts.Of("txt_full_live", "Full live");
    }

    void Redraw()
    {
        if (lifeStatus is null)
            return;
        numTxt.Text = LevelXml.Int(lifeStatus.Number);
        if (receiveNumTxt is not null)
            receiveNumTxt.Text = LevelXml.Int(lifeStatus.ReceivedNum);
        var full = lifeStatus.Number >= lifeStatus.maxLife;
        lifeState.ChangeState(full ? 0 : 1);
    }

    /// <summary>
    /// Fills the lives at the payment, so quitting at once loses neither the coins nor the lives.
    /// </summary>
    public void OnRefillClick()
    {
        if (lifeStatus is null || lifeStatus.Number >= lifeStatus.maxLife)
            return;
        if (!UserAssistant.SpendCoin(RefillCost, Source))
        {
            LevelEndFlow.OpenShop();
            return;
        }
        var home = isNoLive ? null : HomeManager.Instance;
        // On the home the counter holds still until the full-lives prize has landed on it.
        home?.StopUpdateUI(UIInfoID.Lives, true);
        lifeStatus.SetFullLive();
        ShowOthers();
        Hide(home is null ? null : FlyFullLives, true);
    }

    static void FlyFullLives()
    {
        if (HomeManager.Instance is not { lifeInfo: { } counter } home)
            return;
        void Landed()
        {
            home.StopUpdateUI(UIInfoID.Lives, false);
            counter.UpdateLife();
        }
        if (SpawnerManager.Instance?.GetSpawnerInstance<PrizeSpawner>() is { } spawner)
            spawner.SpawnFullLive(counter, Landed);
        else
            Landed();
    }

    /// <summary>
    /// From the home, the list of lives teammates sent opens; with no life left, every waiting one is taken at once
    /// (five at most), or a notice asks for more.
    /// </summary>
    public void OnFreeLiveClick()
    {
        if (lifeStatus is null)
            return;
        if (!isNoLive)
        {
            var lives = lifeStatus;
            ShowOthers();
            Hide(() => FreeLifePopup.Instance?.ShowPopup(lives), true);
            return;
        }
        if (lifeStatus.ReceivedNum == 0)
        {
            TextPopup.Show(Texts.Of("txt_no_received_lives", NoReceivedText), Owner, ToastSize);
            return;
        }
        lifeStatus.GetAllFromReceive();
        Redraw();
        HidePopup();
    }

    const int ToastSize = 60;

    public void HidePopup()
    {
        Hide(null, true);
        ShowOthers();
    }

    public override void Hide() => HidePopup();

    /// <summary>The placement's video was watched: its life.</summary>
    public override void OnRewardAdsSuccess(AdLocation adLocation)
    {
        if (adLocation == AdLocation.AddLive)
            OnLiveAdWatched();
    }

    public void OnLiveAdWatched()
    {
        if (lifeStatus is null || !isShowed)
            return;
        lifeStatus.AddLives(adsPlusLive);
        PRManager.Instance.PRModifyAdd(PRItemId.LiveEarnNMAds, adsPlusLive);
        HidePopup();
    }
}
