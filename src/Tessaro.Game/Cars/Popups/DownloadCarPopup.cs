/*
 * Loads a car's content behind a progress display and ends in success, failure or skip. Show
 * resets the popup and starts two routines: IE_Downloading drives the load and DownloadingDots
 * animates the label while the state is Downloading. Once a content handle turns up in the load,
 * FollowProgress polls it for the bar. The outcome is written through the state property, whose
 * setter runs Succeeded or Failed, so assigning it closes the popup.
 */
using System.Globalization;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui;
using Tessaro.Services.Analytics;

namespace Tessaro.Cars;

/// <summary>
/// Brings the next car's content in before it is spawned: a bar and a percentage follow the load, "Downloading..."
/// breathes while it runs. Success hands over to the caller; failure says so and sends the player home; skip
/// gives up without reporting anything.
/// </summary>
public sealed class DownloadCarPopup : InstantiateSingletonPopup<DownloadCarPopup>
{
    public enum DownloadState
    {
        None = 0,
        Downloading = 1,
        Success = 2,
        Fail = 3,
    }

    public const string DownloadingText = "Downloading";
    public const string FailTitle = "Warning!";
    public const string FailText = "Please connect to internet to download car!";
    private const int DotSteps = 4;

    public UiRect? rectRoot;
    public Slider? progressBar;
    public Label? txtPercent;
    public Label? txtDownloading;
    public Button? btnSkip;
    public Action? OnSuccess;

    private DownloadState _state;

    public DownloadState state
    {
        get => _state;
        set
        {
            // The field is written before the handlers run, so whatever they call already sees the
            // final state.
            _state = value;
            if (value == DownloadState.Fail)
                Failed();
            else if (value == DownloadState.Success)
                Succeeded();
        }
    }

    public void Show(ItemID carID, Action? onSuccess)
    {
        Show(false, null, null);
        if (rectRoot is not null)
            PopupManager.Instance?.StretchFullScreen(rectRoot);
        progressBar?.SetWithoutNotify(0f);
        _state = DownloadState.None;
        OnSuccess = onSuccess;
        if (btnSkip is not null)
        {
            btnSkip.Clicked -= OnSkip;
            btnSkip.Clicked += OnSkip;
        }
        // Routines from an earlier showing would otherwise keep writing to the bar and the state
        // of this one.
        StopAllRoutines();
        // The load starts before the dots because it sets Downloading, and the dots loop ends at
        // once in any other state.
        StartRoutine(IE_Downloading(carID));
        StartRoutine(DownloadingDots());
    }

    /// <summary>Gives up: the routines end with the popup, so the car is neither reported nor marked downloaded.</summary>
    public void OnSkip()
    {
        // The callback is dropped before the routines stop and the popup hides, so a skipped
        // download cannot start the car.
        OnSuccess = null;
        StopAllRoutines();
        Hide();
    }

    private void Failed()
    {
        if (PopupManager.CreateNewInstance<InfoPopup>(PopupID.InfoPopup) is { } info)
            info.Show(
                Texts.Of("txt_warning", FailTitle),
                Texts.Of("txt_download_car_failed", FailText),
                hideToHome: true
            );
        Hide();
    }

    private void Succeeded()
    {
        // The caller's continuation runs while the popup is still up; hiding comes after it.
        SafeInvokeUtil.SafeInvoke(OnSuccess);
        Hide();
    }

    private IEnumerator<object?> IE_Downloading(ItemID carID)
    {
        state = DownloadState.Downloading;
        var loaded = false;
        var failed = false;
        // The stack holds the load and its nested enumerators, innermost on top. If the load
        // yields an inner enumerator, that is pushed and run to its end, then popped, and the load
        // resumes where it stopped.
        var steps = new Stack<IEnumerator<object?>>();
        steps.Push(CarDataManager.IE_LoadCar(carID, _ => loaded = true, () => failed = true));
        var tracking = false;
        while (steps.Count > 0)
        {
            object? step;
            // C# forbids yield return inside a try with a catch, so the step is fetched here and
            // yielded after the block. An exception at any depth is logged and ends the download
            // as Fail.
            try
            {
                if (!steps.Peek().MoveNext())
                {
                    steps.Pop();
                    // A finished enumerator hands straight back to its parent without waiting for
                    // a frame.
                    continue;
                }
                step = steps.Peek().Current;
            }
            catch (Exception error)
            {
                QvAnalytic.Error("DownloadCarPopup IE_Downloading", error);
                state = DownloadState.Fail;
                yield break;
            }
            // Nested loads are stepped here, so that the pack's handle is seen on its way to the scheduler.
            if (step is IEnumerator<object?> inner)
            {
                steps.Push(inner);
                continue;
            }
            // Only the first handle seen drives the bar; later ones are still waited for, but do
            // not restart the progress.
            if (step is IContentHandle handle && !tracking)
            {
                tracking = true;
                StartRoutine(FollowProgress(handle));
            }
            yield return step;
        }
        // A load that ends without calling either callback counts as failed too.
        if (failed || !loaded)
        {
            state = DownloadState.Fail;
            yield break;
        }
        ShowProgress(1f);
        state = DownloadState.Success;
    }

    private IEnumerator<object?> FollowProgress(IContentHandle handle)
    {
        while (!handle.IsDone)
        {
            ShowProgress(Math.Clamp(handle.PercentComplete, 0f, 1f));
            yield return null;
        }
        ShowProgress(1f);
    }

    private void ShowProgress(float share)
    {
        progressBar?.SetWithoutNotify(share);
        // The cast drops the fraction, so 0.996 shows as 99% and 100% appears only at a full
        // share.
        if (txtPercent is not null)
            txtPercent.Text = ((int)(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    private IEnumerator<object?> DownloadingDots()
    {
        if (txtDownloading is null)
            yield break;
        txtDownloading.Text = Texts.Of("txt_downloading", DownloadingText);
        var dots = 0;
        while (state == DownloadState.Downloading)
        {
            yield return Wait.ForSeconds(1f);
            // The state may have changed during the one-second wait, so it is checked again before
            // the label is touched.
            if (state != DownloadState.Downloading)
                yield break;
            // With four steps the count runs 1, 2, 3, 0 and repeats, one step a second.
            dots = (dots + 1) % DotSteps;
            txtDownloading.Text = Texts.Of("txt_downloading", DownloadingText) + new string('.', dots);
        }
    }
}
