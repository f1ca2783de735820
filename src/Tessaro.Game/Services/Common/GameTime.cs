using Tessaro.Engine;

namespace Tessaro.Services;

/// <summary>The times the services read: the game clock's now and the real seconds since start-up.</summary>
public static class GameTime
{
    /// <summary>The game clock's current universal time.</summary>
    // TODO(feature): read the synchronised game clock (AsynDateTime.GoogleNow) once it exists
    public static DateTime Now => World.Current.Clock.UtcNow;

    /// <summary>Real seconds since the world started, untouched by time scale.</summary>
    public static double RealtimeSinceStartup => World.Current.Clock.UnscaledTime;
}
