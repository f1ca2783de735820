using System.Numerics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.GameCore;
using Tessaro.Services.Ads;
using Tessaro.Services.Audio;

namespace Tessaro.Popups;

/// <summary>Out of moves: the goals still open, and more moves for coins or for an advertisement.</summary>
public sealed class ContinuePopup : InstantiateSingletonPopup<ContinuePopup>
{
    const string Source = nameof(PopupID.ContinuePopup);

    public Image[] goals = [];
    public Label[] counts = [];
    readonly List<TargetCounter> shownGoals = [];
    public Label costTxt = null!;
    public Label plusLiveTxt = null!;
    public Label liveTxt = null!;
    public Button btnBuy = null!;
    public AdsButton btnAds = null!;

    public StartLevelData? startLevelData;
    public int currentCost;
    public int currentPlusLive;

    /// <summary>The move number shown last time; the next show counts up from it.</summary>
    public int lastPlusLive = LevelRule.MovesPerPurchase;

    // How the move number grows to a changed offer.
    public float startDelay = 0.5f;
    public float scaleStart = 1.2f;
    public float startDuration = 0.5f;

    /// <summary>The swell's ease; none keeps the tweens' usual one.</summary>
    public Ease? startEase;
    public float textDuration = 1f;
    public float endDuration = 0.2f;
    public Ease endEase = Ease.OutBack;
    const string LandSound = "PrizeOnLand";

    /// <summary>The move number's own look (its colour and outline), given back before each count.</summary>
    public (Engine.Graphics.Color color, Engine.Graphics.Color outline) originTextPlusMat;

    /// <summary>The sparks over the move number when a changed offer has counted up.</summary>
    public Ui.UiBurst? plusLiveFx;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnBuy.Clicked -= OnPlayClick;
        btnBuy.Clicked += OnPlayClick;
        originTextPlusMat = (liveTxt.Color, liveTxt.OutlineColor);
    }

    public void Show(StartLevelData startLevelData)
    {
        this.startLevelData = startLevelData;
        ShowOpenGoals();
        var rule = LevelRule.current;
        currentCost = rule?.BuyMoveCost() ?? LevelRule.BaseMovePrice;
        currentPlusLive = rule?.BuyMovePlusLive() ?? LevelRule.MovesPerPurchase;
        ShowMoveNumber();
        costTxt.Text = NumberText.Grouped(currentCost);
        plusLiveTxt.Text = Texts.Of("txt_add_moves", "Add +{0} moves to keep playing", LevelXml.Int(currentPlusLive));
        // The video's moves follow their placement, which the level forces off once moves were bought in it, so a
        // second offer is for coins only; a placement that waits out a cool-down shows its wait on the button.
        btnAds.ShowForPlacement();
        ShowAdMoves(btnAds);
        Show(true, null, null);
    }

    /// <summary>
    /// The video gives its own moves, not the purchase's, so its button says how many: "+10" over the coins' button
    /// must not read as what "Free" gives.
    /// </summary>
    internal static void ShowAdMoves(AdsButton ads) =>
        ads
            .Owner.GetComponentInChildren<Engine.Ui.Label>(includeInactive: true)
            ?.ShowKey("btn_free_moves", "Free +{0}", LevelXml.Int(LevelRule.movesByAds));

    /// <summary>A changed offer counts up from the number shown last time, swelling while it counts.</summary>
    void ShowMoveNumber()
    {
        var from = lastPlusLive;
        var to = currentPlusLive;
        lastPlusLive = to;
        (liveTxt.Color, liveTxt.OutlineColor) = originTextPlusMat;
        if (from == to)
        {
            liveTxt.Text = "+" + to;
            return;
        }
        liveTxt.Text = "+" + from;
        var text = liveTxt.Owner;
        var shown = (float)from;
        var swell = text.TweenScale(Vector3.One * scaleStart, startDuration);
        if (startEase is { } ease)
            swell.SetEase(ease);
        Tween
            .Sequence(Owner)
            .AppendInterval(startDelay)
            .Append(swell)
            .Append(
                Tween.To(
                    Owner,
                    () => shown,
                    value =>
                    {
                        shown = value;
                        liveTxt.Text = "+" + (int)MathF.Round(value);
                    },
                    to,
                    textDuration
                )
            )
            .Append(text.TweenScale(Vector3.One, endDuration).SetEase(endEase))
            .AppendCallback(OnMoveNumberLanded);
    }

    void OnMoveNumberLanded()
    {
        AudioAssistant.PlaySound(LandSound);
        EffectManager.Instance?.ChangeX2Text(liveTxt);
        plusLiveFx?.Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Owner.KillTweens(complete: true);
        liveTxt.Owner.KillTweens(complete: true);
    }

    void ShowOpenGoals()
    {
        shownGoals.Clear();
        shownGoals.AddRange(OpenGoals());
        for (var i = 0; i < goals.Length; i++)
        {
            var shown = i < shownGoals.Count;
            goals[i].Owner.Parent?.SetActive(shown);
            if (shown)
                goals[i].Sprite = shownGoals[i].iconImage?.Sprite;
        }
        FollowGoalCounts();
    }

    // A piece still flying to the goal bar lands after the popup opened: the cards keep the bar's counts.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        FollowGoalCounts();
    }

    void FollowGoalCounts()
    {
        for (var i = 0; i < shownGoals.Count && i < counts.Length; i++)
            if (shownGoals[i].IsAlive())
                counts[i].Text = shownGoals[i].text;
    }

    static IEnumerable<TargetCounter> OpenGoals()
    {
        if (TargetPanelAssistant.Instance is not { } panel)
            yield break;
        foreach (var shown in panel.counters)
            if (shown.IsAlive() && !shown.complete && shown.goal is { Show: true })
                yield return shown;
    }

    /// <summary>Buys the moves when the player holds the coins; otherwise the shop opens over this popup.</summary>
    public void OnPlayClick()
    {
        if (UserAssistant.SpendCoin(currentCost, Source))
        {
            OnBuyMoveSuccess(false);
            return;
        }
        LevelEndFlow.OpenShop();
    }

    /// <summary>The placement's video was watched: its moves.</summary>
    public override void OnRewardAdsSuccess(AdLocation adLocation)
    {
        if (adLocation == AdLocation.AddMove)
            OnAddMoveWatched();
    }

    public void OnAddMoveWatched() => OnBuyMoveSuccess(true);

    public void OnBuyMoveSuccess(bool isWatchAds)
    {
        void Grant()
        {
            LevelRule.WaitingUserBuyMove = false;
            LevelRule.BuyMoveSuccess = true;
            LevelRule.WatchAdsMoveSuccess = isWatchAds;
        }
        // The video gives its own moves, whatever the coins would buy: the flight shows what comes.
        var granted = isWatchAds ? LevelRule.movesByAds : currentPlusLive;
        if (!MovesFlight.Fly(liveTxt, "+" + granted, SessionInfo.current?.level ?? int.MaxValue, Grant))
            Grant();
        LevelEndFlow.MusicBack();
        LevelRecords.BuyMove();
        Hide(null, true);
    }

    /// <summary>Giving up: the warning pages come first when a loss would cost event progress.</summary>
    public override void Hide()
    {
        Hide(null, true);
        var items = UserAssistant.GetLoseItems();
        if (items.Count > 0 && LevelEndFlow.Open<WarningPopup>(PopupID.WarningPopup) is { } warning)
        {
            warning.Show(items);
            return;
        }
        LevelEndFlow.MusicBack();
        LevelRule.WaitingUserBuyMove = false;
    }
}
