/*
 * Sells the golden pass and tells the opener once the offer has closed. Show stores the opener's
 * callback, fills the labels and follows the pass's time events; a successful purchase activates
 * the pass and schedules Hide, which hands the callback over. The time listeners stay until
 * ClearFields or the next Show removes them. The second popup here only opens a page.
 */
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Events;

/// <summary>The golden pass offer: its price, the run's time left and what the pass gives; it makes the purchase.</summary>
public sealed class UnlockSeasonPassPopup : InstantiateSingletonPopup<UnlockSeasonPassPopup>
{
    public const string AlreadyActive = "You've already activated season pass";
    public const string Activated = "Activate Season Pass success!";
    const float HideDelay = 1f;

    public Label? txtPrice;
    public Label? remainTimeTxt;
    public Label? txtLives;
    public Label? txtLivesDescription;
    public Label? txtMoves;
    public Button? btnBuy;

    /// <summary>
    /// Held from Show until Hide, which clears it, so it runs at most once per Show.
    /// </summary>
    Action? seasonPassActivate;
    SeasonPassStatus? followed;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnBuy is not null)
            btnBuy.Clicked += OnActivateSeasonPassClick;
    }

    public void Show(Action? onActivated)
    {
        var pass = SeasonPassStatus.Instance;
        Show(true, null, null);
        if (txtPrice is not null)
            txtPrice.Text = EventStore.Price(ItemID.season_pass);
        // If the pass is already active on opening, closing must not report a new activation.
        seasonPassActivate = pass.goldenPassActivated ? null : onActivated;
        FollowTime(pass);
        var lives = SeasonPassStatus.MaxLivesCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (txtLives is not null)
            txtLives.Text = lives;
        if (txtLivesDescription is not null)
            txtLivesDescription.Text = lives + " lives instead of " + PlayerStatus.Instance.Lives.maxLife;
        if (txtMoves is not null)
            txtMoves.Text = "+" + SeasonPassStatus.BuyMoveCount;
        HideOthers();
    }

    void FollowTime(SeasonPassStatus pass)
    {
        // Dropping earlier listeners first keeps a repeated Show from subscribing twice.
        Unfollow();
        followed = pass;
        if (remainTimeTxt is null)
            return;
        // Written at once, because the label would otherwise stay stale until the first tick.
        remainTimeTxt.Text = pass.IsEarlyFinished
            ? EventPopup<SeasonPassPopup>.FinishedText
            : ClockUtil.SecondToString(pass.RemainSeconds);
        // Named methods rather than lambdas, so that Unfollow can remove the same handlers.
        pass.onTimeTick.AddListener(OnTick);
        pass.onTimeOut.AddListener(OnTimeOut);
    }

    void OnTick(string text)
    {
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = text;
    }

    void OnTimeOut()
    {
        if (remainTimeTxt is not null)
            remainTimeTxt.Text = EventPopup<SeasonPassPopup>.FinishedText;
    }

    void Unfollow()
    {
        followed?.onTimeTick.RemoveListener(OnTick);
        followed?.onTimeOut.RemoveListener(OnTimeOut);
        followed = null;
    }

    public void OnActivateSeasonPassClick()
    {
        // Stops a second purchase of an active pass before the store is called.
        if (SeasonPassStatus.Instance.goldenPassActivated)
        {
            TextPopup.Show(AlreadyActive, TextPopup.DefaultSize);
            return;
        }
        EventStore.Buy(
            ItemID.season_pass,
            success =>
            {
                if (!success)
                    return;
                TextPopup.Show(Activated, TextPopup.DefaultSize);
                // Goes through the property, not the field: its setter opens the reached golden
                // prizes, raises the lives cap and saves. It must come before Hide, whose callback
                // checks the flag.
                SeasonPassStatus.Instance.GoldenPassActivated = true;
                Tween.Delay(Owner, HideDelay, Hide);
            }
        );
    }

    public override void Hide()
    {
        ShowOthers();
        // Taken out of the field before closing starts, so when the player closes within the
        // one-second delay, the delayed Hide finds null and does not report twice.
        var activate = seasonPassActivate;
        seasonPassActivate = null;
        Hide(
            () =>
            {
                // Checked when the closing ends, so leaving without a purchase reports nothing.
                if (SeasonPassStatus.Instance.goldenPassActivated)
                    SafeInvokeUtil.SafeInvoke(activate);
            },
            true
        );
    }

    public override void ClearFields()
    {
        // While subscribed, the pass's events hold a reference to this popup.
        Unfollow();
        base.ClearFields();
    }
}

/// <summary>The season pass rules: a static page.</summary>
public sealed class SeasonPassInfoPopup : InstantiateSingletonPopup<SeasonPassInfoPopup>
{
    public void ShowPopup() => Show(true, null, null);
}
