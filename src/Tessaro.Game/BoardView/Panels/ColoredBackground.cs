/*
 * Fades the image on its own object from the colour it shows to a target colour. The static calls
 * reach the most recently created instance in the current world through a world-local holder and
 * only record start colour, target and start time. OnUpdate then works out each frame's colour
 * from those three values, so a new call in mid-fade simply replaces them.
 */
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.BoardView;

/// <summary>A background image whose colour fades to a target colour.</summary>
public sealed class ColoredBackground : Component
{
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    public Image? image;
    public Color emptyColor = Color.White;
    public float delay = 0.3f;
    public Color currentColor;
    public Color targetColor;
    public double actionTime;

    public static ColoredBackground? main => holder.Value.main;

    protected override void OnCreate()
    {
        image = Owner.GetComponent<Image>();
        holder.Value.main = this;
        currentColor = targetColor = image?.Color ?? emptyColor;
    }

    /// <summary>Fades to the blend from the empty colour to <paramref name="color"/> at <paramref name="power"/>.</summary>
    public static void SetTargetColor(Color color, float power)
    {
        if (main is not { } background)
            return;
        // Starting from the colour on screen keeps a fade that interrupts another from jumping.
        background.currentColor = background.image?.Color ?? background.emptyColor;
        // Power is clamped to 0..1: 0.25 gives a quarter of the way from emptyColor to color, and
        // 3 counts as 1.
        background.targetColor = Color.Lerp(background.emptyColor, color, Math.Clamp(power, 0, 1));
        background.actionTime = background.World.Clock.UnscaledTime;
    }

    public static void SetEmpty()
    {
        if (main is { } background)
            SetTargetColor(background.emptyColor, 1);
    }

    protected override void OnUpdate()
    {
        if (image is null)
            return;
        var elapsed = World.Clock.UnscaledTime - actionTime;
        // With a delay of 0.3, 0.15 seconds elapsed gives the halfway colour. A delay of zero or
        // less skips the division and applies the target at once.
        image.Color =
            elapsed <= delay && delay > 0
                ? Color.Lerp(currentColor, targetColor, Math.Clamp((float)(elapsed / delay), 0, 1))
                : targetColor;
    }

    private sealed class Holder
    {
        public ColoredBackground? main;
    }
}
