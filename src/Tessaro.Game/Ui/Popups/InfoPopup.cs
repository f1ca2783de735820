using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>A short notice: a title, a text and a continue button, always over the other popups.</summary>
public sealed class InfoPopup : InstantiateSingletonPopup<InfoPopup>
{
    public Label title = null!;

    public Label content = null!;

    public Button btnContinue = null!;

    /// <summary>What the continue button does; callers add their listener after showing.</summary>
    public Event OnClickContinue = new();

    /// <summary>Closing the notice slides the home interface back in.</summary>
    public bool hideToHome;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (btnContinue is not null)
        {
            btnContinue.Clicked -= OnContinueClick;
            btnContinue.Clicked += OnContinueClick;
        }
        OnClickContinue = new Event();
    }

    /// <summary>Shows the notice; it does not return the home interface when closed.</summary>
    public void Show(string title, string content)
    {
        // A plain notice must not inherit an earlier notice's return to home.
        hideToHome = false;
        this.title.Text = title;
        this.content.Text = content;
        Show(true, null, null);
    }

    public void Show(string title, string content, bool hideToHome)
    {
        Show(title, content);
        this.hideToHome = hideToHome;
    }

    /// <summary>Runs the continue listeners; the notice stays open.</summary>
    public void OnContinueClick() => SafeInvokeUtil.SafeInvoke(OnClickContinue);

    public override void Hide()
    {
        base.Hide();
        if (hideToHome)
            ReturnHome();
    }

    // Outside the menu scene there is no home to slide in.
    static void ReturnHome() => Home.HomeManager.Instance?.PlayHomeInAnimation();
}
