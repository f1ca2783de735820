using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Services.Ads;
using Tessaro.Tutorials;

namespace Tessaro.Popups;

public sealed partial class StartLevelPopup
{
    public const string X2InfoTitle = "X2Reward";
    public const string X2InfoText = "This is X2 Reward tutorial text";

    /// <summary>The power-up box bar and the button that explains it.</summary>
    public PowerBoxProgressCtrl? progressBarCtrl;
    public Button? boxInfoButton;

    /// <summary>The coin double: its time left, or the advertisement that starts it.</summary>
    public SceneObject? x2RewardObj;
    public Label? x2CoinRemainTxt;

    /// <summary>The clock on the coin-double icon, which ticks while the double runs.</summary>
    public ClipPlayer? x2RewardClockAnim;
    public const string ClockClip = "x2_clock";

    /// <summary>The video offer of ten minutes of coin double; its reward comes through the popup's hook.</summary>
    public AdsButton? x2RewardAdsButton;
    public Button? x2InfoButton;
    public float x2RewardAdsTime = 600f;

    void BindOffers()
    {
        Bind(x2InfoButton, OnClickX2RewardInfo);
        Bind(boxInfoButton, OnClickPowerUpBoxInfo);
    }

    static void Bind(Button? button, Action action)
    {
        if (button is null)
            return;
        button.Clicked -= action;
        button.Clicked += action;
    }

    static UnlimitableObj CoinDouble => BoosterStatus.Instance.X2Reward;

    /// <summary>Shows the coin double's time left, or the advertisement offer while none runs.</summary>
    public void RefreshX2Reward()
    {
        if (x2RewardObj is null)
            return;
        var running = CoinDouble.isInfinite;
        var offered = AdsDataManager.Instance.Item(AdLocation.X2GoldReward).state == AdsState.CanWatch;
        x2RewardObj.SetActive(running || offered);
        x2RewardAdsButton?.Owner.SetActive(!running);
        StopFollowingX2();
        if (running)
            x2RewardClockAnim?.Play(ClockClip);
        else
            x2RewardClockAnim?.Stop();
        if (running)
        {
            SetX2Text(ClockUtil.SecondToString(CoinDouble.infRemainTime));
            CoinDouble.onInfTimeTick.AddListener(SetX2Text);
            CoinDouble.onInfTimeOut.AddListener(RefreshX2Reward);
            return;
        }
        SetX2Text(ClockUtil.SecondToString(x2RewardAdsTime));
    }

    void StopFollowingX2()
    {
        CoinDouble.onInfTimeTick.RemoveListener(SetX2Text);
        CoinDouble.onInfTimeOut.RemoveListener(RefreshX2Reward);
    }

    void SetX2Text(string text)
    {
        if (x2CoinRemainTxt is not null)
            x2CoinRemainTxt.Text = text;
    }

    /// <summary>A watched coin-double advertisement adds its ten minutes from the later of now and the current end.</summary>
    public void OnX2RewardWatched()
    {
        CoinDouble.AddInfiniteTime(x2RewardAdsTime);
        BoosterStatus.Instance.Save();
        RefreshX2Reward();
    }

    public override void OnRewardAdsSuccess(AdLocation adLocation)
    {
        if (adLocation == AdLocation.X2GoldReward)
            OnX2RewardWatched();
    }

    public void OnClickX2RewardInfo()
    {
        if (LevelEndFlow.Open<InfoPopup>(PopupID.InfoPopup) is { } info)
            info.Show(X2InfoTitle, X2InfoText);
    }

    public void OnClickPowerUpBoxInfo()
    {
        if (levelData is { } shown)
            LevelEndFlow.Open<PowerUpPopup>(PopupID.PowerUpPopup)?.Show((int)shown.powerUpBoxProgress);
    }

    /// <summary>Introduces the start boosters and the power-up box on the levels where they open.</summary>
    void CheckTutorial()
    {
        var tutorials = TutorialManager.Instance;
        var boosters = BoosterStatus.Instance;
        if (UserAssistant.IsFeatureUnlocked(boosters))
        {
            tutorials?.ShowTut(TutID.BoosterIntro, null);
            boosters.UnlockShowed = true;
        }
        var box = PowerUpStatus.Instance.powerBox;
        if (!UserAssistant.IsFeatureUnlocked(box))
            return;
        tutorials?.ShowTut(TutID.PowerUpBoxIntro, null);
        box.UnlockShowed = true;
        PowerUpStatus.Save();
        PowerUpStatus.Instance.PowerBoxProgress = 1;
        if (levelData is { } shown)
            shown.powerUpBoxProgress = StartLevelProgressState.State_1;
        progressBarCtrl?.ShowProgress(StartLevelProgressState.State_1, false);
    }
}
