/*
 * Shows a LuckySpinStatus run and opens and closes the wheel around it. ShowPopup binds the
 * status, fills marks, digits and prize, and starts the win bar; the bar's Refresh callback then
 * turns on the spin button or, for a claimable run with no spin left, starts the payout. The
 * isSpinning and canSpin setters carry their value into buttons and effects, so set them rather
 * than their fields. OnUpdate finds the slot under the pointer from the wheel's angle, and
 * OnDisable restores the music volume lowered at opening.
 */
using Tessaro.Engine.Animation;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Audio;

namespace Tessaro.Events;

/// <summary>
/// The lucky wheel: the win-streak bar with its four marks, six digits on a wheel that spins for each earned spin, the
/// prize built digit by digit, and the payout once no spin is left.
/// </summary>
public sealed partial class LuckySpinPopup : EventPopup<LuckySpinPopup>
{
    public const float SlotAngle = 60f;
    /// <summary>
    /// Half a slot: slot 0 is centred on angle 0 and reaches from -30 up to, but not including, 30.
    /// </summary>
    public const float SlotOffset = 30f;
    public const float QuietMusic = 0.1f;
    public const string FinishedTitle = "Lucky Spin Finished!";

    public ProgressControl? progress;
    public List<LuckySpinProgressItem> progressItems = [];
    public List<SpinSlot> spinSlots = [];
    public SceneObject? spinWheel;
    public Button? closeBtn;
    /// <summary>
    /// The spin button, despite its name: its click runs OnSpin, while the payout starts by itself
    /// from CheckClaim.
    /// </summary>
    public Button? btnClaim;
    public SceneObject? btnCanClaimFx;
    public List<Image> btnClaimImgs = [];
    public List<LuckySpinResultNumber> resultNumbers = [];
    public Label? flyingDigit;
    public List<SceneObject> spinningFxs = [];
    public List<SceneObject> claimFxs = [];
    public ClipPlayer? character;
    public List<Ease> spinCurves = [Ease.OutQuart, Ease.OutCubic, Ease.OutQuint];

    LuckySpinStatus? spinStatus;
    /// <summary>
    /// Volume to restore on disable; negative means none was saved, since 0 is a real volume.
    /// </summary>
    float startMusicVolume = -1f;
    bool _canSpin;
    bool _isSpinning;
    bool isIdleSpinning;
    bool showCurSlot;
    int targetIndex;
    int curIndex;

    public LuckySpinStatus? SpinStatus => spinStatus;

    public bool canSpin
    {
        get => _canSpin;
        set
        {
            _canSpin = value;
            if (btnClaim is not null)
                btnClaim.Interactable = value;
            btnCanClaimFx?.SetActive(value);
            foreach (var image in btnClaimImgs)
                image.Color = value ? Engine.Graphics.Color.White : new Engine.Graphics.Color(0.55f, 0.55f, 0.6f, 1f);
        }
    }

    public bool isSpinning
    {
        get => _isSpinning;
        set
        {
            _isSpinning = value;
            if (value)
                showCurSlot = true;
            if (closeBtn is not null)
                closeBtn.Interactable = !value;
            if (btnInfo is not null)
                btnInfo.Interactable = !value;
            canSpin = !value && (spinStatus?.CanSpin ?? false);
            foreach (var fx in spinningFxs)
                fx.SetActive(value);
        }
    }

    /// <summary>The slot under the pointer.</summary>
    public int CurIndex => curIndex;

    public override void ShowPopup(EventStatus bound)
    {
        spinStatus = (LuckySpinStatus)bound;
        character?.Play("idle");
        canSpin = false;
        showCurSlot = false;
        // Drawn while prevWinCount still holds the old count: going from 2 wins to 3, the mark at
        // 3 starts unreached and is left for the bar to light.
        ShowMarks();
        var (from, to) = (spinStatus.prevWinCount, spinStatus.winCount);
        SetNumbers();
        SetResult();
        if (btnClaim is not null)
        {
            // A pooled popup can be shown many times; removing the handler first keeps it
            // subscribed once.
            btnClaim.Clicked -= OnSpin;
            btnClaim.Clicked += OnSpin;
        }
        // Storing the count now keeps the next opening from replaying this growth.
        spinStatus.prevWinCount = spinStatus.winCount;
        // Shown first: a popup taken from its pool is switched off until then, and its routines need it live.
        base.ShowPopup(bound);
        AnimateBar(from, to);
        StartRoutine(IE_RandomIdle());
        QuietenMusic();
    }

    void ShowMarks()
    {
        if (spinStatus is not { } spin)
            return;
        for (var i = 0; i < progressItems.Count && i < LuckySpinStatus.LevelCounts.Length; i++)
        {
            var threshold = LuckySpinStatus.LevelCounts[i];
            progressItems[i].SetData(threshold, spin.prevWinCount >= threshold, spin.spinnedIndex >= i);
        }
    }

    void AnimateBar(int fromWins, int toWins)
    {
        // With zero wins no spin is earned, so skipping the bar and its Refresh callback leaves
        // the button off, as ShowPopup set it.
        if (progress is null || toWins <= 0)
            return;
        // The thresholds 1, 3, 7 and 15 are mapped to the bar positions of their marks, which need
        // not be spaced like the win counts.
        var inputs = LuckySpinStatus.LevelCounts.Select(static count => (float)count).ToList();
        var outputs = progressItems.Select(static item => item.progressValueByLevel).ToList();
        var grows = fromWins < toWins;
        progress.fillDuration = grows ? 0.5f : 0f;
        progress.ShowProgressCustomRange(
            fromWins,
            toWins,
            inputs,
            outputs,
            null,
            index => progressItems.ElementAtOrDefault(index)?.OnReached(),
            Refresh,
            grows ? 0.2f : 0f
        );
    }

    /// <summary>Opening the wheel lowers the music, never raising music that is quieter or off.</summary>
    void QuietenMusic()
    {
        if (AudioAssistant.Current is not { } audio)
            return;
        startMusicVolume = audio.musicVolume;
        audio.musicVolume = Math.Min(audio.musicVolume, QuietMusic);
    }

    public void SetNumbers()
    {
        if (spinStatus is not { } spin)
            return;
        var digits = spin.randomNumbers;
        for (var i = 0; i < spinSlots.Count && i < digits.Count; i++)
            spinSlots[i].SetData(digits[i]);
    }

    public void SetResult()
    {
        if (spinStatus is not { } spin)
            return;
        // Units come first. A reward of 47 after two spins gives 7, 4, 0, -1 when a third spin is
        // earned and 7, 4, -1, -1 when it is not.
        int[] digits = [spin.DonVi, spin.Chuc, spin.Tram, spin.Nghin];
        for (var i = 0; i < resultNumbers.Count && i < digits.Length; i++)
            resultNumbers[i].SetData(digits[i]);
    }

    /// <summary>Shows the marks and digits again; the spin button stays off while a spin runs.</summary>
    public void Refresh()
    {
        if (spinStatus is not { } spin)
            return;
        ShowMarks();
        SetResult();
        canSpin = !isSpinning && spin.CanSpin;
        CheckClaim();
    }

    void CheckClaim()
    {
        // A run can be claimable with spins left, as after the fifteenth win or a lost level, so
        // the payout waits until they are used.
        if (spinStatus is { IsClaimable: true, CanSpin: false } && !isSpinning)
            StartRoutine(IE_Claim());
    }

    protected override void OnUpdate() => UpdateCurIndex();

    void UpdateCurIndex()
    {
        if (spinWheel is null)
            return;
        var angle = spinWheel.LocalAngle;
        // At 2450 degrees, floor(2480 / 60) = 41 gives slot 5. Adding 6 before the second
        // remainder handles negative drift angles: -40 gives -1, then 5.
        curIndex = (int)(((Math.Floor((angle + SlotOffset) / SlotAngle) % 6) + 6) % 6);
        for (var i = 0; i < spinSlots.Count; i++)
            spinSlots[i].SetIsCurrent(showCurSlot && i == curIndex);
    }

    public void HidePopup() => Hide();

    public override void Hide()
    {
        // Closing mid-spin could cut off the routine that books and shows the digit.
        if (isSpinning)
            return;
        if (PopupManager.Instance?.CurrentPopupNumber > 1)
            ShowOthers();
        else
            HomeManager.Instance?.PlayHomeInAnimation();
        base.Hide();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        showCurSlot = false;
        if (startMusicVolume >= 0f && AudioAssistant.Current is { } audio)
            audio.musicVolume = startMusicVolume;
        // Forgetting the saved value keeps a later disable without an opening from bringing back
        // an old volume.
        startMusicVolume = -1f;
    }
}
