/*
 * Turns hexadecimal colour text into a Color by cutting it into two-digit channels, each scaled
 * from 0–255 to 0–1. HexToColor checks the digits first, so Channel can parse without failing.
 */
using System.Globalization;
using Tessaro.Engine.Graphics;

namespace Tessaro.Ui;

/// <summary>Colours written as hexadecimal text.</summary>
public static class ColorUtil
{
    public const string InvalidFormat = "Invalid hex color format: ";

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the "#" optional); anything shorter is white, with a warning.</summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        // Up to eight digits are checked; a non-hex one also gives white.
        if (digits.Length < 6 || !digits[..Math.Min(8, digits.Length)].All(char.IsAsciiHexDigit))
        {
            QvLogger.LogWarning(InvalidFormat + hex);
            return Color.White;
        }
        // Seven digits still mean opaque: alpha needs a full pair, so "80" gives 128 / 255, about
        // 0.5.
        var alpha = digits.Length >= 8 ? Channel(digits, 6) : 1f;
        return new Color(Channel(digits, 0), Channel(digits, 2), Channel(digits, 4), alpha);
    }

    static float Channel(string digits, int at) =>
        int.Parse(digits.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
}
