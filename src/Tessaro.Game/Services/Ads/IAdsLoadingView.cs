namespace Tessaro.Services.Ads;

/// <summary>The loading overlay shown while an advertisement is requested, with its close button.</summary>
public interface IAdsLoadingView
{
    bool Visible { get; set; }

    float Opacity { get; set; }

    bool CloseVisible { get; set; }

    /// <summary>Replaces every click handler of the close button.</summary>
    void SetCloseHandler(Action handler);
}

/// <summary>An overlay that only remembers what it was told: headless runs and tests.</summary>
public sealed class RecordedLoadingView : IAdsLoadingView
{
    Action? close;

    public bool Visible { get; set; }

    public float Opacity { get; set; }

    public bool CloseVisible { get; set; }

    public void SetCloseHandler(Action handler) => close = handler;

    /// <summary>Presses the close button, as the player would once it shows.</summary>
    public void PressClose()
    {
        if (CloseVisible)
            close?.Invoke();
    }
}
