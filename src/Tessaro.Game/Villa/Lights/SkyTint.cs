using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>Keeps a camera's sky in step with the ambient light: bright blue by day, deep blue by night.</summary>
public sealed class SkyTint : Component
{
    private const float Night = 0.5f;

    // The ambient light rests at this before the villa's day and night buttons are used (the villa's Day raises it to
    // 1): that is full day too, or the sky, the glass and the walls would start the villa part way into the night.
    private const float Day = 0.8f;

    public Color day = Color.FromHex("#9fd8f2");
    public Color night = Color.FromHex("#1b2350");

    /// <summary>How far the villa is into the day: 1 in full daylight, 0 at night; null before there is a light.</summary>
    public static float? Daylight() =>
        Light3D.First(LightKind.Ambient) is { } ambient
            ? Math.Clamp((ambient.Intensity - Night) / (Day - Night), 0f, 1f)
            : null;

    protected override void OnLateUpdate()
    {
        if (Owner.GetComponent<Camera3D>() is not { } camera || Daylight() is not { } t)
            return;
        camera.BackgroundColor = Color.Lerp(night, day, t);
    }
}
