using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Services.Audio;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// One list of the decoration popup (options or colours) with its confirm button. The confirm button shows once
/// something has been applied to the car (at once in a replay); the rainbow cell opens and closes the free picker.
/// </summary>
public sealed class DecorationItemManager : QvItemManagerBase
{
    public const string ColorPickerShowClip = "ColorPickerShow";
    public const string ColorPickerHideClip = "ColorPickerHide";
    private const string SelectSound = "Select";

    public SceneObject? confirmButton;
    public ClipPlayer? confirmShowAnim;
    public ClipPlayer? colorPickerAnim;

    /// <summary>
    /// The choice lesson's mark on the row of cells. It stands only while the row is filled, so the lesson lifts the
    /// whole row over its dim once the cells are in place, after the popup's own way in.
    /// </summary>
    public Tutorials.TutItem? lessonMark;

    /// <summary>
    /// The popup the row scales in with: the lesson lifts the row where it stands on screen, so its mark waits for
    /// the end of the popup's way in, or the row would be kept as small and as low as it stood half way.
    /// </summary>
    public BasePopup? shownBy;

    private Engine.Routines.Routine? marking;

    /// <summary>Where picks go; the popup sets it when it fills the list.</summary>
    public IDecorationChoices? choices;

    protected override void OnCreate() => base.OnCreate();

    public override void SetData(QvItemDataBase?[]? records)
    {
        PrepareFill();
        base.SetData(records);
        MarkForLesson(true);
    }

    public override void SetData(
        QvItemDataBase?[]? records,
        float delayOffset,
        Action? onSetDataFinished,
        Action<int>? setDataIndex = null,
        bool hideAllItem = true
    )
    {
        PrepareFill();
        base.SetData(records, delayOffset, onSetDataFinished, setDataIndex, true);
        MarkForLesson(true);
    }

    private void PrepareFill()
    {
        confirmButton?.SetActive(choices?.ConfirmAtOnce == true);
        colorPickerAnim?.Owner.SetActive(false);
    }

    public void ResetValue()
    {
        confirmButton?.SetActive(false);
        colorPickerAnim?.Owner.SetActive(false);
        MarkForLesson(false);
    }

    private void MarkForLesson(bool filled)
    {
        if (lessonMark is null)
            return;
        StopRoutine(marking);
        marking = null;
        if (filled && shownBy is { DoneShow: false })
            marking = StartRoutine(MarkOnceShown(shownBy));
        else
            lessonMark.Enabled = filled;
    }

    private IEnumerator<object?> MarkOnceShown(BasePopup popup)
    {
        yield return Engine.Routines.Wait.Until(() => popup.DoneShow);
        if (lessonMark is not null)
            lessonMark.Enabled = true;
    }

    public override void OnItemSellected(QvItemBase item)
    {
        AudioAssistant.PlaySound(SelectSound);
        base.OnItemSellected(item);
        if (item is ColorDecorItem { itemData.isMultiColor: true })
        {
            // The rainbow cell opens the picker; nothing is applied yet, so confirming must wait for a colour.
            ToogleColorPicker();
            return;
        }
        if (item is ColorDecorItem && colorPickerAnim is { } picker && picker.Owner.ActiveSelf)
            HidePicker(picker);
        ShowConfirm();
        choices?.Choose(item.data?.itemIndex ?? item.dataIndex);
    }

    /// <summary>Marks the cell of the option already shown, without applying it again.</summary>
    public void MarkSelected(int index)
    {
        if (index >= 0 && index < items.Count && items[index] is { } cell)
            base.OnItemSellected(cell);
    }

    /// <summary>Shows the confirm button with its little show, when it is not up yet.</summary>
    public void ShowConfirm()
    {
        if (confirmButton is null || confirmButton.ActiveSelf)
            return;
        confirmButton.SetActive(true);
        confirmShowAnim?.Play(confirmShowAnim.Clips.FirstOrDefault()?.Name ?? "");
    }

    public void ToogleColorPicker()
    {
        if (colorPickerAnim is not { } picker)
            return;
        if (picker.Owner.ActiveSelf)
        {
            HidePicker(picker);
            return;
        }
        picker.Owner.SetActive(true);
        picker.Play(ColorPickerShowClip);
    }

    private void HidePicker(ClipPlayer picker)
    {
        picker.Play(ColorPickerHideClip);
        var length = picker.GetClip(ColorPickerHideClip)?.Length ?? 0f;
        Tween.Delay(this, length, () => picker.Owner.SetActive(false));
    }

    public void PlayPaintSound() => CarDecorManager.SoundHandler?.PlaySound(CarSound.PaintShort);
}
