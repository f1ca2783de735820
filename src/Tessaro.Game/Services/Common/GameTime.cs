using Tessaro.Engine;
using Tessaro.Foundation;

namespace Tessaro.Services;

/// <summary>The times the services read: the game clock's now, the device's universal time and the real seconds since start-up.</summary>
public static class GameTime
{
    /// <summary>The game clock's current local time, which gates advertisements, lives and daily resets.</summary>
    public static DateTime Now => AsynDateTime.GoogleNow;

    /// <summary>The device's universal time, which only the analytics visit counts read.</summary>
    public static DateTime UtcNow => World.Current.Clock.UtcNow;

    /// <summary>Real seconds since the world started, untouched by time scale.</summary>
    public static double RealtimeSinceStartup => World.Current.Clock.UnscaledTime;
}
