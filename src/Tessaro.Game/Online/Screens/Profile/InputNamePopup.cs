using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>Asks for a name; an empty one is refused with a toast and the popup stays open.</summary>
public sealed class InputNamePopup : InstantiateSingletonPopup<InputNamePopup>
{
    public const string NoName = "You haven't write your name yet!";
    const int ToastSize = 60;

    public TextInput? inputField;
    public Button? confirmBtn;
    public Action<string>? onFinish;
    public bool keyboardActive;

    public bool KeyboardActive
    {
        get => keyboardActive;
        set => keyboardActive = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (confirmBtn is not null)
        {
            confirmBtn.Clicked -= OnConfirm;
            confirmBtn.Clicked += OnConfirm;
        }
        if (inputField is not null)
        {
            inputField.Submitted -= OnSubmitted;
            inputField.Submitted += OnSubmitted;
        }
    }

    /// <summary>Opens over the others, which step aside until it closes.</summary>
    public void ShowInput(Action<string> callback)
    {
        onFinish = callback;
        if (inputField is not null)
            inputField.Text = "";
        Show(true, null, null);
        HideOthers();
        inputField?.Focus();
    }

    public override void Hide()
    {
        base.Hide();
        // The popups it faded out come back, so a rename leaves the profile where it was.
        ShowOthers();
    }

    void OnSubmitted(string text) => OnConfirm();

    /// <summary>Any text but an empty one is taken as typed, blanks included.</summary>
    public void OnConfirm()
    {
        var text = inputField?.Text ?? "";
        if (text.Length == 0)
        {
            Tessaro.Services.Toasts.Show(NoName, ToastSize);
            return;
        }
        onFinish?.Invoke(text);
        Hide();
    }
}
