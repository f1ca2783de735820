/*
 * Draws a LifeObj as a number, a status text and icons, and keeps them current through its events.
 * SetInfo binds the object, redraws and subscribes; from then on the ticks of two countdowns,
 * restore and unlimited, rewrite the status text. StopUpdate is the state they share: while it is
 * set, the number change is skipped and the ticks count from remembered end times, and clearing it
 * redraws from the live values. ClearFields drops the subscriptions.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// The lives counter: the number and the time to the next life, or the unlimited time, or "Full". Frozen, it keeps
/// its number and counts down from the end times it remembered, so lives flying in change nothing before they land.
/// </summary>
public sealed class LifeInfo : FieldCleaner
{
    public const int FullLives = 5;
    public const string FullText = "Full";

    public Label lifeNumTxt = null!;
    public Label stateTxt = null!;
    public SceneObject? infIcon;
    public SceneObject? lightIcon;
    public SceneObject? addIcon;
    public SceneObject? liveSpawnTarget;
    public LifeObj? lifeStatus;
    /// <summary>
    /// Writing this field directly skips the remembering and forgetting of end times that the
    /// StopUpdate setter does.
    /// </summary>
    public bool _stopUpdate;
    public DateTime? lastRestoreEndTime;
    public DateTime? lastInfEndTime;

    public bool StopUpdate
    {
        get => _stopUpdate;
        set
        {
            // The end times are captured before the flag goes up. On release the redraw runs while
            // the flag is still set, which works because Redraw does not check it.
            if (value)
                RememberEndTimes();
            else
                ForgetEndTimes();
            _stopUpdate = value;
        }
    }

    /// <summary>
    /// Falls back to the player's own lives when SetInfo has not run; this binds the object but
    /// subscribes to nothing.
    /// </summary>
    private LifeObj Lives => lifeStatus ??= PlayerStatus.Instance.Lives;

    public void SetInfo(LifeObj lives)
    {
        // Must come before the assignment: it detaches from the object still held in lifeStatus,
        // which would otherwise go on driving this counter.
        Unsubscribe();
        lifeStatus = lives;
        lives.OnVariableChange.AddListener(OnLifeNumChange);
        Redraw();
        lives.onInfTimeTick.AddListener(OnInfTimeTickCallback);
        lives.onInfTimeOut.AddListener(OnInfTimeOutCallback);
        AttachRestore();
        if (LocalizationManager.Current is { } texts)
        {
            texts.OnLanguageSettingChangeEvent -= OnLanguageChange;
            texts.OnLanguageSettingChangeEvent += OnLanguageChange;
        }
    }

    // "Full" is written once, not each second as the countdowns are, so a change of language redraws it.
    private void OnLanguageChange()
    {
        if (!StopUpdate)
            Redraw();
    }

    private static string Full => Texts.Of("txt_full", FullText);

    public void UpdateLife() => Redraw();

    /// <summary>
    /// Only ever hides the add icon; leaving the unlimited state does not bring it back, so callers
    /// decide that themselves.
    /// </summary>
    public void ToInfiniteState(bool infinite)
    {
        infIcon?.SetActive(infinite);
        lightIcon?.SetActive(infinite);
        lifeNumTxt.Owner.SetActive(!infinite);
        if (infinite)
            addIcon?.SetActive(false);
    }

    /// <summary>Fewer than five lives: more lives to buy; five: free lives from the team.</summary>
    public void ShowLifePopup()
    {
        var lives = Lives.Number;
        // Chosen before the home slides out, so a life restored during the animation does not
        // change which popup opens.
        var popup = lives < FullLives ? PopupID.MoreLivePopup : PopupID.FreeLifePopup;
        HomeManager.Instance?.PlayHomeAnimation(() => HomePopups.OpenBackHome(popup), false, HomeManager.ButtonDelay);
    }

    public void SetFullLife()
    {
        Lives.SetFullLive();
        addIcon?.SetActive(false);
    }

    public void OnInfiniteLiveReceive(double seconds)
    {
        Lives.AddInfiniteTime(seconds);
        ToInfiniteState(true);
    }

    private void Redraw()
    {
        var lives = Lives;
        ToInfiniteState(lives.isInfinite);
        lifeNumTxt.Text = lives.Number.ToString(CultureInfo.InvariantCulture);
        // Unlimited time wins over the count: with 5 lives and unlimited time the text is the
        // remaining time, with 5 alone it is "Full", with 3 it is the time to the next life.
        stateTxt.Text =
            lives.isInfinite ? ClockUtil.SecondToString(lives.infRemainTime)
            : lives.Number >= FullLives ? Full
            : ClockUtil.SecondToString(lives.OneLiveRemainRestoreTime);
        addIcon?.SetActive(lives.Number < FullLives && !lives.isInfinite);
    }

    private void OnLifeNumChange()
    {
        if (StopUpdate)
            return;
        lifeNumTxt.Text = Lives.Number.ToString(CultureInfo.InvariantCulture);
        addIcon?.SetActive(Lives.Number < FullLives);
        // Runs after the add icon is set, so that with 3 lives and unlimited time the icon just
        // shown is hidden again.
        ToInfiniteState(Lives.isInfinite);
    }

    private void OnInfTimeTickCallback(string text)
    {
        // Both countdowns write stateTxt, so the restore listeners come off while unlimited time
        // ticks; OnInfTimeOutCallback attaches them again below five lives.
        DetachRestore();
        if (StopUpdate)
        {
            // With no end time remembered, unlimited time was not running at the freeze, so the
            // display stays untouched.
            if (lastInfEndTime is not { } end)
                return;
            text = ClockUtil.SecondToString(Math.Max(0, (end - AsynDateTime.GoogleNow).TotalSeconds));
        }
        ToInfiniteState(true);
        stateTxt.Text = text;
    }

    private void OnInfTimeOutCallback()
    {
        ToInfiniteState(false);
        if (Lives.Number >= FullLives)
            ShowFull();
        else
            AttachRestore();
    }

    private void OnLifeRestoreTimeTickCallback(string text)
    {
        if (StopUpdate)
        {
            if (lastRestoreEndTime is not { } end)
                return;
            // An end 90 seconds ahead shows 90 seconds; once it has passed, the negative
            // difference is held at zero.
            text = ClockUtil.SecondToString(Math.Max(0, (end - AsynDateTime.GoogleNow).TotalSeconds));
        }
        ToInfiniteState(false);
        // A frozen counter keeps its number until the lives flying to it land.
        if (!StopUpdate)
            lifeNumTxt.Text = Lives.Number.ToString(CultureInfo.InvariantCulture);
        stateTxt.Text = text;
    }

    private void OnLifeRestoreTimeoutCallBack()
    {
        if (!StopUpdate)
            ShowFull();
    }

    private void ShowFull()
    {
        lifeNumTxt.Text = Lives.Number.ToString(CultureInfo.InvariantCulture);
        stateTxt.Text = Full;
        addIcon?.SetActive(false);
    }

    private void RememberEndTimes()
    {
        var lives = Lives;
        // An end time already past is not remembered, and the frozen restore tick then leaves the
        // text alone.
        if (lives.RestoreEndTime > AsynDateTime.GoogleNow)
            lastRestoreEndTime = lives.RestoreEndTime;
        if (lives.isInfinite)
            lastInfEndTime = lives.infEndTime;
    }

    private void ForgetEndTimes()
    {
        lastRestoreEndTime = null;
        lastInfEndTime = null;
        UpdateLife();
    }

    private void AttachRestore()
    {
        // Detaching first keeps each callback registered once, however often this is called.
        DetachRestore();
        Lives.onLifeRestoreTimeTick.AddListener(OnLifeRestoreTimeTickCallback);
        Lives.onLifeRestoreTimeout.AddListener(OnLifeRestoreTimeoutCallBack);
    }

    private void DetachRestore()
    {
        Lives.onLifeRestoreTimeTick.RemoveListener(OnLifeRestoreTimeTickCallback);
        Lives.onLifeRestoreTimeout.RemoveListener(OnLifeRestoreTimeoutCallBack);
    }

    private void Unsubscribe()
    {
        if (lifeStatus is not { } lives)
            return;
        lives.OnVariableChange.RemoveListener(OnLifeNumChange);
        lives.onInfTimeTick.RemoveListener(OnInfTimeTickCallback);
        lives.onInfTimeOut.RemoveListener(OnInfTimeOutCallback);
        DetachRestore();
        if (LocalizationManager.Current is { } texts)
            texts.OnLanguageSettingChangeEvent -= OnLanguageChange;
    }

    public override void ClearFields()
    {
        // Unsubscribing needs lifeStatus still set, as it returns early on null.
        Unsubscribe();
        base.ClearFields();
    }
}
