namespace Tessaro.GameCore;

/// <summary>Two easing curves over t in [0, 1].</summary>
public static class EasingFunctions
{
    public static float linear(float t) => t;

    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;
}
