using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Levels;
using Tessaro.Ui;

namespace Tessaro.Popups;

/// <summary>
/// On the first levels the moves given, "+n", fly from the continue popup to the moves counter, so a new player sees
/// where the moves went; the moves are granted when they land.
/// </summary>
public static class MovesFlight
{
    /// <summary>Up to this level the bought moves fly to the counter.</summary>
    public const int LastLevel = 10;

    public const float FlightSeconds = 0.6f;
    public const float LandPause = 0.1f;

    /// <summary>
    /// Flies a copy of the move text, reading <paramref name="shown"/>, to the counter and calls
    /// <paramref name="onLanded"/> after it; false when no flight fits.
    /// </summary>
    public static bool Fly(Label moveText, string shown, int level, Action onLanded)
    {
        if (level > LastLevel || ScoreCounter.Instance?.movesLabel is not { } counter)
            return false;
        if (PopupManager.Instance?.canvas is not { } layer)
            return false;
        var flyer = Instantiation.Clone(moveText.Owner, layer.Owner);
        if (flyer.GetComponent<Label>() is { } text)
            text.Text = shown;
        UiPlacement.SetPosition(flyer, moveText.Owner.Position);
        Tween
            .Sequence(flyer)
            .Append(UiPlacement.TweenPosition(flyer, counter.Owner.Position, FlightSeconds).SetEase(Ease.InBack))
            .AppendInterval(LandPause)
            .AppendCallback(() => Land(flyer, onLanded));
        return true;
    }

    static void Land(SceneObject flyer, Action onLanded)
    {
        if (flyer.GetComponent<Label>() is { } text)
            text.Text = "";
        flyer.Destroy();
        onLanded();
    }
}
