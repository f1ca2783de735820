using System.Globalization;

namespace Tessaro.GameCore;

/// <summary>How the player reads a count on every screen: thousands grouped with commas, the same in every culture.</summary>
public static class NumberText
{
    public static string Grouped(long number) => number.ToString("#,0", CultureInfo.InvariantCulture);
}
