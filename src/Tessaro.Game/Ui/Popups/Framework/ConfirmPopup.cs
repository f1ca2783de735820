using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui.Framework;

/// <summary>
/// The framework's own two-button question. It shares its name with the game's confirm popup, which owns that
/// identifier, so it works only once an instance exists.
/// </summary>
[NoPopupID]
public sealed class ConfirmPopup : InstantiateSingletonPopup<ConfirmPopup>
{
    public Label title = null!;

    public Label message = null!;

    public Action? OnOKClickCallback;

    public Action? OnNoClickCallback;

    /// <summary>The single-button group.</summary>
    public SceneObject[] okBtns = [];

    /// <summary>The two-button group.</summary>
    public SceneObject[] confirmBtns = [];

    /// <summary>Asks a question; without a No-callback only the single OK button shows.</summary>
    public void Show(string title, string message, Action? OnOKClickCallback, Action? OnNoClickCallback, bool overlay)
    {
        this.OnOKClickCallback = OnOKClickCallback;
        this.OnNoClickCallback = OnNoClickCallback;
        this.title.Text = title;
        this.message.Text = message;
        var single = OnNoClickCallback is null;
        ShowGroup(okBtns, single);
        ShowGroup(confirmBtns, !single);
        Show(overlay, null, null);
    }

    /// <summary>Hides, then runs the OK callback. A method group, so a second press adds no second call.</summary>
    public void OnOKClick() => Hide(InvokeOk, true);

    public void OnNoClick() => Hide(InvokeNo, true);

    public static void ShowGroup(SceneObject[] objects, bool active)
    {
        foreach (var item in objects)
            item.SetActive(active);
    }

    void InvokeOk() => OnOKClickCallback?.Invoke();

    void InvokeNo() => OnNoClickCallback?.Invoke();
}
