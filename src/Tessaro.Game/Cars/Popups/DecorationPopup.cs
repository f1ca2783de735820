using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// The strip at the bottom of the screen while a choice or tweak step plays: numbered or pictured options, a palette,
/// a palette with a free colour picker, or a slider. Picks go to the flow that opened it; confirm ends the step and
/// close abandons it.
/// </summary>
public sealed class DecorationPopup : InstantiateSingletonPopup<DecorationPopup>, Home.IBackKeyHandler
{
    public const int MAX_COLOR = 8;
    public const int OptionsState = 0;
    public const int ColorsState = 1;
    public const int SliderState = 3;
    private const int LockStep = 10;

    public DecorationItemManager decorationItemManager = null!;
    public DecorationItemManager colorItemManager = null!;
    public ColorPicker? colorPicker;
    public Slider? slider;
    public ObjectActiveChange? decorState;
    public SceneObject? confirmButton;
    public Label? titleLabel;
    public string defaultTitle = "";
    public List<string> icons = [];

    /// <summary>The untinted pictures over the icons, in option order, and the colour the icons are tinted.</summary>
    public List<string> shines = [];
    public Color iconTint = Color.White;

    private IDecorationChoices choices = CarChoices.Instance;
    private Action<float>? sliderListener;

    protected override void OnEnable()
    {
        base.OnEnable();
        decorationItemManager.ResetValue();
        colorItemManager.ResetValue();
    }

    /// <summary>
    /// Sets the cells' pictures for the next options shown: the icons, tinted (a finish in the car's paint), with
    /// untinted pictures over them. The pooled popup keeps no other step's pictures.
    /// </summary>
    public void SetPictures(IEnumerable<string> pictures, IEnumerable<string>? over = null, Color? tint = null)
    {
        icons = [.. pictures];
        shines = over is null ? [] : [.. over];
        iconTint = tint ?? Color.White;
    }

    /// <summary>The options of a part version or material choice, numbered from 1.</summary>
    public void ShowPopup(int count)
    {
        Open(CarChoices.Instance, OptionsState);
        ShowFilled(() => LoadDecorationData(count, null));
    }

    /// <summary>
    /// The pictured options of a piece of villa furniture under its slot's name, the one on show marked; picks go to
    /// the villa's flow, not to the car.
    /// </summary>
    public void ShowPopup(
        string slotName,
        IReadOnlyList<string?> pictures,
        int shownIndex,
        IDecorationChoices villaFlow
    )
    {
        Open(villaFlow, OptionsState, slotName);
        PopupManager.Instance?.ChangeCanvasRenderMode(CanvasMode.ScreenOverlay);
        ShowFilled(() =>
        {
            decorationItemManager.SetData(PicturedRecords(pictures));
            decorationItemManager.MarkSelected(shownIndex);
        });
    }

    public void ShowDecal(IReadOnlyList<string?> sprites)
    {
        Open(CarChoices.Instance, OptionsState);
        ShowFilled(() => decorationItemManager.SetData(PicturedRecords(sprites)));
    }

    public void ShowColorPalette(IReadOnlyList<Color> colours)
    {
        Open(CarChoices.Instance, ColorsState);
        ShowFilled(() => colorItemManager.SetData(ColourRecords(colours, withPicker: false)));
    }

    public void ShowColorPicker(IReadOnlyList<Color> colours, Action<Color> onColour)
    {
        Open(CarChoices.Instance, ColorsState);
        if (colorPicker is not null)
        {
            colorPicker.OnColorChanged.RemoveListener(onColour);
            colorPicker.OnColorChanged.AddListener(onColour);
            colorPicker.OnColorChanged.RemoveListener(OnPickerColour);
            colorPicker.OnColorChanged.AddListener(OnPickerColour);
        }
        ShowFilled(() => colorItemManager.SetData(ColourRecords(colours, withPicker: true)));
    }

    /// <summary>A colour from the free picker has been applied, so it can be confirmed.</summary>
    private void OnPickerColour(Color _) => colorItemManager.ShowConfirm();

    public void ShowSlider(Action<float> onValue)
    {
        Open(CarChoices.Instance, SliderState);
        if (slider is not null)
        {
            sliderListener = onValue;
            slider.Changed += onValue;
        }
        Show(true, null, null);
    }

    /// <summary>
    /// Shows the strip with its cells already in it: filled only once the way in had ended, it stood empty while
    /// the car screen was busy.
    /// </summary>
    private void ShowFilled(Action fill)
    {
        Show(true, null, null);
        fill();
    }

    private void Open(IDecorationChoices flow, int state, string? title = null)
    {
        if (titleLabel is not null)
            titleLabel.Text = title ?? Texts.Of("txt_make_it_yours", defaultTitle);
        choices = flow;
        decorationItemManager.choices = flow;
        colorItemManager.choices = flow;
        decorState?.ChangeState(state);
    }

    // Lists are bound at once: with no delay between cells a staged binding would only spread them over frames, and
    // it cannot run while its panel is switched off.
    public void LoadDecorationData(int number, IReadOnlyList<Color>? colours)
    {
        var records = new QvItemDataBase?[number];
        for (var i = 0; i < number; i++)
        {
            var icon = i < icons.Count ? icons[i] : null;
            var record = Option(i, number, icon, colours is not null && i < colours.Count ? colours[i] : iconTint);
            record.shine = i < shines.Count ? shines[i] : null;
            records[i] = record;
        }
        decorationItemManager.SetData(records);
    }

    private static QvItemDataBase?[] PicturedRecords(IReadOnlyList<string?> pictures) =>
        pictures.Select((picture, i) => Option(i, pictures.Count, picture, Color.White)).ToArray<QvItemDataBase?>();

    private static DecorationItemData Option(int i, int count, string? icon, Color colour) =>
        new()
        {
            itemIndex = i,
            unlockLevel = LockStep * (i + 1),
            unlocked = true,
            maxIndex = count - 1,
            icon = icon,
            color = colour,
        };

    private static QvItemDataBase?[] ColourRecords(IReadOnlyList<Color> colours, bool withPicker)
    {
        var cells = Math.Min(colours.Count, MAX_COLOR);
        var records = new List<QvItemDataBase?>();
        for (var i = 0; i < cells; i++)
            records.Add(
                new DecorationItemData
                {
                    itemIndex = i,
                    unlocked = true,
                    maxIndex = cells - 1,
                    color = colours[i],
                }
            );
        if (withPicker)
            records.Add(
                new DecorationItemData
                {
                    itemIndex = cells,
                    unlocked = true,
                    isMultiColor = true,
                }
            );
        return [.. records];
    }

    public void OnConfirmClick()
    {
        choices.Confirm();
        Hide();
    }

    // The back key abandons the choice as the corner button does; a plain hide would leave the step waiting.
    public void OnBackKey() => OnCloseButtonClick();

    public void OnCloseButtonClick()
    {
        // Hiding hands the popup back to the car, so the flow that opened it is read first.
        var flow = choices;
        Hide();
        flow.StopAction();
    }

    /// <summary>Hides the popup when it is on screen for <paramref name="flow"/>, which has ended its choice.</summary>
    public static void HideFor(IDecorationChoices flow)
    {
        if (IsShowing() && Instance is { isShowed: true } popup && popup.choices == flow)
            popup.Hide();
    }

    public override void Hide()
    {
        Hide(static () => { }, true);
        colorPicker?.OnColorChanged.RemoveAllListeners();
        // Each tweak step hears only its own slider values.
        if (slider is not null && sliderListener is not null)
            slider.Changed -= sliderListener;
        sliderListener = null;
        choices = CarChoices.Instance;
    }
}

/// <summary>The car's restoration as the receiver of decoration picks.</summary>
public sealed class CarChoices : IDecorationChoices
{
    public static readonly CarChoices Instance = new();

    // A replayed step shows its stored choice at once; a new one waits for a pick.
    public bool ConfirmAtOnce => CarDecorManager.Instance is { IsRepairMode: true };

    public void Choose(int index) => CarDecorManager.Instance?.Choose(index);

    public void Confirm() => CarDecorManager.Instance?.Confirm();

    public void StopAction() => CarDecorManager.Instance?.StopAction();
}

/// <summary>A slider popup of its own; the decoration popup's slider serves the tweak steps instead.</summary>
public sealed class SliderDecorPopup : InstantiateSingletonPopup<SliderDecorPopup>
{
    public void ShowPopup() { }
}
