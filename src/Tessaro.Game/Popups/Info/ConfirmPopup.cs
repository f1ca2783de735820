using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>
/// The game's question before a step that cannot be undone (leaving or deleting a team, leaving an event with prizes
/// waiting): the confirm button runs the step, closing the popup answers no.
/// </summary>
public sealed class ConfirmPopup : InstantiateSingletonPopup<ConfirmPopup>
{
    public Label title = null!;
    public Label content = null!;
    public Button? btnConfirm;

    /// <summary>The home screen slides back in when the popup closes.</summary>
    public bool hideToHome;

    public Action? onConfirm;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnConfirm is null)
            return;
        btnConfirm.Clicked -= OnConfirmClick;
        btnConfirm.Clicked += OnConfirmClick;
    }

    /// <summary>
    /// Asks without sliding the home in afterwards: a pooled popup must not keep an earlier caller's wish, or the
    /// home would slide in under another screen.
    /// </summary>
    public void Show(string title, string content, Action? onConfirm) => Show(title, content, onConfirm, false);

    public void Show(string title, string content, Action? onConfirm, bool hideToHome)
    {
        this.title.Text = title;
        this.content.Text = content;
        this.onConfirm = onConfirm;
        this.hideToHome = hideToHome;
        Show(true, null, null);
    }

    /// <summary>Runs the confirmed step once, then closes; a second press finds nothing left to run.</summary>
    public void OnConfirmClick()
    {
        var confirmed = onConfirm;
        onConfirm = null;
        SafeInvokeUtil.SafeInvoke(confirmed);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (hideToHome)
            Home.HomeManager.Instance?.PlayHomeInAnimation();
    }
}
