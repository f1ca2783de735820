using Tessaro.Engine.Routines;
using Tessaro.Ui;

namespace Tessaro.Villa;

public sealed partial class DecorManager
{
    private const int OptionsPerSlot = 3;

    /// <summary>
    /// Starts a sequence for the option key furnitureId_optionId; an unknown key starts the next slot with option 1.
    /// Ignored while the camera is still travelling back from the last sequence.
    /// </summary>
    public void StartDecorating(string furnitureId, int optionId, bool waitCamera)
    {
        if (IsStopping)
            return;
        IsDecorating = true;
        var key = OptionKey(furnitureId, optionId);
        if (OptionCurrent is { } shown && shown.GetFullId() == key)
            return;
        var found = GetFurnitureObjectById(key);
        if (OptionCurrent is { } current && found is not null)
            ShowOnly(current.furnitureId, found.optionId);
        if (found is null)
        {
            state = DecorState.New;
            OptionCurrent = NextSlotOption();
            if (OptionCurrent is null)
            {
                VillaLog.Error(string.Format("Key {0} not found in Furniture Object Dictionary", key));
                state = DecorState.None;
                IsDecorating = false;
                return;
            }
        }
        else
        {
            state = DecorState.Change;
            OptionCurrent = found;
        }
        StartRoutine(DelayChangeCamera(false, waitCamera, null));
    }

    private void ShowOnly(string slotId, int optionId)
    {
        for (var n = 1; n <= OptionsPerSlot; n++)
            DisableFurnitureByOptionId(OptionKey(slotId, n));
        EnableFurnitureByOptionId(OptionKey(slotId, optionId));
    }

    public void ChooseFurniture() => OptionCurrent?.Choose();

    /// <summary>Places the option shown, then sends the camera back to the overview.</summary>
    public void PlaceFurniture()
    {
        if (IsStopping || OptionCurrent is not { } placing)
            return;
        placing.Place(finishedParticle);
        ColliderManager.Instance?.SetColliderState(placing.furnitureId, true);
        // Every option of the placed slot leaves the list, so the slots after it keep their icons.
        CurrentFurnitures.RemoveAll(o => o.furnitureId == placing.furnitureId);
        lastOption = placing;
        switchedOverview = false;
        OptionCurrent = null;
        StopDecorating();
    }

    /// <summary>Ends the sequence: after a placement the camera returns; otherwise the slot shows what it had.</summary>
    public void StopDecorating()
    {
        if (IsStopping)
            return;
        state = DecorState.None;
        IsStopping = true;
        DecorationPopup.HideFor(VillaChoices.Instance);
        if (OptionCurrent is { } dropped)
        {
            dropped.Unchoose();
            dropped.closeCam?.SetActive(false);
            dropped.overviewCam?.SetActive(true);
            ShowSavedOption(dropped.furnitureId);
            lastOption = dropped;
            OptionCurrent = null;
            StartRoutine(CancelCamera());
            return;
        }
        StartRoutine(DelayChangeCamera(true, true, () => IsDecorating = false));
    }

    // A cancelled change leaves the slot as the save has it, not empty.
    private void ShowSavedOption(string slotId)
    {
        var saved = DecorDataController.Instance?.PlayerDecorData.GetFurnitureData(slotId).option ?? 0;
        if (saved < 1)
            return;
        ShowOnly(slotId, saved);
        if (GetFurnitureObjectById(OptionKey(slotId, saved)) is { } option && !DecoringCar)
            option.SetShadow(true);
    }

    private IEnumerator<object?> CancelCamera()
    {
        yield return ChangeCameraInfoRoutine(BlendTime, lastOption?.GetCameraInfo(CameraType.Overview), lastOption);
        yield return FinishStopping(() => IsDecorating = false);
    }

    private float BlendTime => brain?.DefaultBlend.Time ?? 0f;

    /// <summary>The camera's part of a sequence: to the slot when starting, back to the overview when stopping.</summary>
    private IEnumerator<object?> DelayChangeCamera(bool stopping, bool waitCamera, Action? onComplete)
    {
        if (stopping)
        {
            yield return Wait.ForSeconds(lastOption?.GetAnimationLength() ?? 0f);
            yield return Wait.ForSeconds(delayOverviewTime);
            lastOption?.closeCam?.SetActive(false);
            lastOption?.overviewCam?.SetActive(true);
            yield return ChangeCameraInfoRoutine(BlendTime, lastOption?.GetCameraInfo(CameraType.Overview), lastOption);
            yield return FinishStopping(onComplete);
            yield break;
        }
        yield return ToSlot(waitCamera, onComplete);
    }

    private IEnumerator<object?> ToSlot(bool waitCamera, Action? onComplete)
    {
        ShowDecorView(true);
        yield return null;
        if (OptionCurrent is not { } current)
            yield break;
        if (lastOption is { } last && !switchedOverview && current.overviewCam != last.overviewCam)
            yield return CrossFade(last, current);
        (lastOption ?? current).overviewCam?.SetActive(false);
        current.closeCam?.SetActive(true);
        yield return null;
        // Without the camera's wait, a pick in the popup previews in the frame after the cameras switch.
        if (waitCamera)
        {
            SetLens(current.GetCameraInfo(CameraType.Overview));
            yield return ChangeCameraInfoRoutine(BlendTime, current.GetCameraInfo(CameraType.Closeview), current);
            OpenOptionPopup(current);
            if (DecoringCar)
                GroupCurrent?.ResetCarOverviewCam();
            yield return null;
        }
        OptionCurrent?.Choose();
        onComplete?.Invoke();
    }

    /// <summary>The decoration popup over the slot: its options' pictures, the one on show marked.</summary>
    private void OpenOptionPopup(FurnitureObject shown)
    {
        if (PopupManager.CreateNewInstance<DecorationPopup>(PopupID.DecorationPopup, dim: false) is not { } popup)
            return;
        // A slot whose pictures could not be rendered still offers its three options, numbered.
        var icons = GetFurnitureIcon(shown.furnitureId);
        var pictures = Enumerable.Range(0, OptionsPerSlot).Select(i => icons?.ElementAtOrDefault(i)?.Key).ToArray();
        popup.ShowPopup(SlotName(shown), pictures, shown.optionId - 1, VillaChoices.Instance);
    }

    // The slot's name is what its first option is called in the room it stands in.
    private static string SlotName(FurnitureObject option) =>
        option.Owner.GetComponent<SlotLabel>()?.text ?? "Choose a style";

    private IEnumerator<object?> FinishStopping(Action? onComplete)
    {
        ScreenShotHelper.Instance?.ScreenshotToImage();
        yield return null;
        meshCombiner?.CombineMesh();
        ShowDecorView(false);
        IsStopping = false;
        if (DecorDataController.Instance?.HasDecoratedAllGroup() != true)
            UpdateCurrentFurnitures(false);
        onComplete?.Invoke();
    }

    // Fades the veil in, swaps the overview cameras behind it, and fades it out again.
    private IEnumerator<object?> CrossFade(FurnitureObject from, FurnitureObject to)
    {
        if (brain is not null)
            brain.Enabled = false;
        from.overviewCam?.SetActive(false);
        to.overviewCam?.SetActive(true);
        transparentImage?.Owner.SetActive(true);
        var half = transitionTime / 2f;
        yield return Veil(half, rising: true);
        if (brain is not null)
            brain.Enabled = true;
        ChangeCurrentCamInfo();
        yield return Veil(half, rising: false);
        transparentImage?.Owner.SetActive(false);
        switchedOverview = true;
    }

    private IEnumerator<object?> Veil(float seconds, bool rising)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            var share = Math.Clamp(elapsed / seconds, 0f, 1f);
            SetVeil(rising ? share : 1f - share);
            elapsed += World.Clock.DeltaTime;
            yield return null;
        }
        SetVeil(rising ? 1f : 0f);
    }

    private void SetVeil(float opacity)
    {
        if (transparentImage is not null)
            transparentImage.Color = transparentImage.Color with { A = opacity };
    }

    /// <summary>Blends the lens to a view's tilt and zoom over <paramref name="duration"/> seconds.</summary>
    public IEnumerator<object?> ChangeCameraInfoRoutine(
        float duration,
        CameraAdditionalInfo? settings,
        FurnitureObject? of
    )
    {
        if (settings is null)
        {
            VillaLog.Error("Không có CameraAdditionalInfo của " + (of?.Owner.Name ?? ""));
            yield break;
        }
        if (lens is null)
            yield break;
        var (tilt, zoom) = (lens.verticalTilt, lens.dollyZoom);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            lens.verticalTilt = tilt + t * (settings.verticleTilt - tilt);
            lens.dollyZoom = zoom + t * (settings.dollyZoom - zoom);
            elapsed += World.Clock.DeltaTime;
            yield return null;
        }
        SetLens(settings);
    }

    public void ChangeCurrentCamInfo()
    {
        if (OptionCurrent?.GetCameraInfo(CameraType.Overview) is { } settings)
            SetLens(settings);
        else
            VillaLog.Error("Không có CameraAdditionalInfo của " + (OptionCurrent?.Owner.Name ?? ""));
    }

    private void SetLens(CameraAdditionalInfo? settings)
    {
        if (lens is null || settings is null)
            return;
        lens.verticalTilt = settings.verticleTilt;
        lens.dollyZoom = settings.dollyZoom;
    }

    /// <summary>Plays the villa's overview film with the home interface out of the way.</summary>
    public void OnTapToOverview() => StartRoutine(OverviewFilm());

    private IEnumerator<object?> OverviewFilm()
    {
        HomeManager.Instance?.ShowTapToOverview(false);
        ShowDecorView(true);
        if (overviewDirector is { } director)
        {
            director.Owner.SetActive(true);
            if (director.Clips.Count > 0)
                director.Play(director.Clips[0].Name);
            while (director.IsPlaying())
                yield return null;
            director.Stop();
            director.Owner.SetActive(false);
        }
        ShowDecorView(false);
    }
}
