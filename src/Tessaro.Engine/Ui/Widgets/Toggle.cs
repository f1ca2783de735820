using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>A switch that flips on a click; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Toggle() => Squashes = true;

    /// <summary>Shown while the toggle is on (its object is switched on and off).</summary>
    public Graphic? Checkmark { get; set; }

    /// <summary>Shown while the toggle is off, when set.</summary>
    public Graphic? OffMark { get; set; }

    public ToggleGroup? Group { get; set; }

    /// <summary>Raised when the state changes, with the new state.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(UiPointer pointer)
    {
        if (!IsInteractable)
            return;
        if (isOn && Group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Group?.Add(this);
        ShowState();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Group?.Remove(this);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (value)
            Group?.TurnOthersOff(this);
        ShowState();
        if (notify)
            Changed?.Invoke(value);
    }

    private void ShowState()
    {
        Checkmark?.Owner.SetActive(isOn);
        OffMark?.Owner.SetActive(!isOn);
    }
}

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? Active => toggles.FirstOrDefault(static t => t.IsOn);

    internal void Add(Toggle toggle)
    {
        if (toggles.Contains(toggle))
            return;
        toggles.Add(toggle);
        if (toggle.IsOn && toggles.Count(static t => t.IsOn) > 1)
            toggle.SetWithoutNotify(false);
        else if (!AllowSwitchOff && Active is null)
            toggle.SetWithoutNotify(true);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle != on)
                toggle.IsOn = false;
        }
    }
}
