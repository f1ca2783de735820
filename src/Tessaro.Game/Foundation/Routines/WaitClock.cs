using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>The scaled game time that waits measure; it stops while the time scale is zero.</summary>
static class WaitClock
{
    public static double Now => World.Current.Clock.Time;
}
