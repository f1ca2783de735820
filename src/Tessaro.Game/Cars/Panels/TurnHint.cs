namespace Tessaro.Cars;

/// <summary>
/// Tells when a tool run has stopped gaining surface for a while: the side in view is done and the player has not
/// found out that a drag beside the tool turns the car, so the panel says it.
/// </summary>
public sealed class TurnHint
{
    public const string Text = "Drag beside the tool to turn the car!";

    /// <summary>How long a run may gain nothing before the hint shows.</summary>
    public const float StallSeconds = 3f;

    // Less than this counts as no gain; the counters creep by a few texels while the tool rests on a washed spot.
    private const float Gain = 0.005f;

    // Before the first strokes the player has still to learn the tool itself, which the banner above says.
    private const float Begun = 0.02f;

    // Degrees of yaw that count as the player turning the view.
    private const float Turn = 5f;

    private float ratio;
    private float yaw;
    private float still;

    public void Reset(float ratio, float yaw)
    {
        this.ratio = ratio;
        this.yaw = yaw;
        still = 0f;
    }

    /// <summary>
    /// True once the run has begun and has since gained no surface, nor the view turned, for <see cref="StallSeconds"/>.
    /// </summary>
    public bool Stalled(float ratio, float yaw, float delta)
    {
        if (ratio - this.ratio > Gain || MathF.Abs(yaw - this.yaw) > Turn)
        {
            Reset(ratio, yaw);
            return false;
        }
        still += delta;
        return ratio >= Begun && still >= StallSeconds;
    }
}
