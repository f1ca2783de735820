using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Desktop;

/// <summary>
/// Counts a rewarded card's seconds down on the card, and says on its button that closing it early gives nothing, so
/// that a player who closes it knows what is lost.
/// </summary>
public sealed class AdCountdown : Component
{
    public const string EarlyCloseText = "Close: no reward";
    public const string CloseText = "Close";

    public Label line = null!;
    public Label closeCaption = null!;
    public double endsAt;

    protected override void OnUpdate()
    {
        var left = (int)Math.Ceiling(endsAt - World.Clock.MonotonicSeconds);
        line.Text = left > 0 ? $"Your reward comes in {left} s" : "Your reward is on its way";
        closeCaption.Text = left > 0 ? EarlyCloseText : CloseText;
    }
}
