using System.Text;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Input;

namespace Tessaro.Engine.Ui;

/// <summary>
/// A field the player types into: a tap focuses it, typed text from the host goes in up to the character limit, a
/// backspace takes the last character off, Enter submits. A caret blinks at the end while it has focus.
/// </summary>
public sealed class TextInput : Selectable, IPointerClickHandler
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretGap = 4f;

    private string text = "";

    /// <summary>Shows the text.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Blinks after the last character while focused; a child of the label.</summary>
    public UiRect? Caret { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Raised when the text changes.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when Enter is pressed while focused.</summary>
    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>True while typing goes here.</summary>
    public bool IsFocused => EventSystem.Of(World).Selected == this;

    public void Focus() => EventSystem.Of(World).Selected = this;

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsInteractable)
            Focus();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        if (IsFocused && IsInteractable && World.GetSystem<InputState>() is { } input)
            TakeTyping(input);
        ShowCaret();
    }

    private void TakeTyping(InputState input)
    {
        if (input.Text.Length > 0)
            SetText(Apply(text, input.Text), notify: true);
        if (input.WasPressed(Key.Enter))
            Submitted?.Invoke(text);
    }

    private string Apply(string current, string typed)
    {
        var result = new StringBuilder(current);
        foreach (var c in typed)
        {
            if (c == InputState.Backspace)
            {
                if (result.Length > 0)
                    result.Length--;
            }
            else if (!char.IsControl(c))
                result.Append(c);
        }
        return result.ToString();
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == text)
            return;
        text = value;
        ShowText();
        if (notify)
            Changed?.Invoke(text);
    }

    private void ShowText()
    {
        if (Label is not null)
        {
            // Typed text is shown as written: markup characters are the player's, not ours.
            Label.Rich = false;
            Label.Text = text;
        }
        Placeholder?.Owner.SetActive(text.Length == 0);
    }

    private void ShowCaret()
    {
        if (Caret is null)
            return;
        var blinkOn = (int)(World.Clock.UnscaledTime / BlinkSeconds) % 2 == 0;
        var show = IsFocused && blinkOn;
        if (Caret.Owner.ActiveSelf != show)
            Caret.Owner.SetActive(show);
        if (!show || Label is null)
            return;
        var block = Label.Block();
        var last = block.Lines[^1];
        var area = Label.Rect.Rect;
        var fraction = Label.Alignment.Fraction();
        var x = area.X + (area.Width - last.Width) * fraction.X + last.Width + CaretGap - area.Center.X;
        Caret.AnchorMin = Caret.AnchorMax = new System.Numerics.Vector2(0.5f);
        Caret.AnchoredPosition = new System.Numerics.Vector2(x, Caret.AnchoredPosition.Y);
    }
}
