using System.Globalization;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;

namespace Tessaro.Home;

/// <summary>
/// A popup with a progress bar that advances by itself at a randomised speed, covering a scene change. It has no
/// identifier: it is reachable while an instance exists.
/// </summary>
public sealed class QvLoadingPopup : InstantiateSingletonPopup<QvLoadingPopup>
{
    public const string DefaultMessage = "Loading...";
    public const string CompleteText = "Complete";
    private const float HideDelaySeconds = 0.5f;
    private const int FullPercent = 100;

    public Label? percentage;

    /// <summary>The bar: a horizontally filled image, filled 0 to 1.</summary>
    public Image? slider;
    public int loadedPercantage;
    public int maxDumpPercentage = FullPercent;
    public float dumpWaitSeconds;
    public string nextSceneName = "";
    public float loadSpeed;
    public Routine? mDumpLoading;
    public string loadMessage = DefaultMessage;
    public float dumpPercentage;
    public bool HideLoadingCalled;

    /// <summary>The popup's live instance, if one was made.</summary>
    public static QvLoadingPopup? Live => IsShowing() ? Instance : null;

    /// <summary>The live instance, else one made from its template; it registers itself as the instance.</summary>
    public static QvLoadingPopup? Get() => Live ?? PopupManager.LoadResource<QvLoadingPopup>(nameof(QvLoadingPopup));

    public void Show(string? loadMessage, bool autoHideLoading, float loadSpeed)
    {
        HideLoadingCalled = false;
        this.loadMessage = string.IsNullOrEmpty(loadMessage) ? DefaultMessage : loadMessage;
        this.loadSpeed = loadSpeed;
        loadedPercantage = 0;
        if (autoHideLoading)
            maxDumpPercentage = FullPercent;
        else if (maxDumpPercentage == 0)
            maxDumpPercentage = World.Random.Cosmetic.Next(85, 95);
        mDumpLoading = StartRoutine(DumpLoading());
        Show(true, null, null);
    }

    /// <summary>Shows the bar and, after a short random delay, loads a scene by name behind it.</summary>
    public void LoadingToScene(string nextSceneName, string? loadMessage, bool autoHideLoading, float loadSpeed)
    {
        Show(loadMessage, autoHideLoading, loadSpeed);
        var delay = World.Random.Cosmetic.Next(1, 10) / 10f;
        QvSceneManager.Instance?.LoadScene(nextSceneName, delay);
        Show(true, null, null);
    }

    public void ForceFullLoading()
    {
        loadedPercantage = FullPercent;
        maxDumpPercentage = FullPercent;
        StopAllRoutines();
    }

    public void HideLoading() => Hide(static () => { }, true);

    private IEnumerator<object?> DumpLoading()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            dumpPercentage += loadSpeed + World.Random.Cosmetic.Next(1, 10) / 10f;
            loadedPercantage = Math.Min((int)dumpPercentage, maxDumpPercentage);
        }
    }

    protected override void OnUpdate()
    {
        if (percentage is not null)
            percentage.Text = ProgressText();
        if (slider is not null)
            slider.FillAmount = loadedPercantage / 100f;
        if (loadedPercantage <= 99 || HideLoadingCalled)
            return;
        HideLoadingCalled = true;
        Tween.Delay(this, HideDelaySeconds, HideLoading);
    }

    public string ProgressText() =>
        loadedPercantage == FullPercent
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1} %", CompleteText, loadedPercantage)
            : string.Format(CultureInfo.InvariantCulture, "{0}...{1} %", loadMessage, loadedPercantage);
}
