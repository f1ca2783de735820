/*
 * Holds the shared colours as static fields, set once when the class is first used. KitText draws
 * titles in White with Ink for outline and shadow, and body text in BodyText; popups lay Dim over
 * what is behind them. Static fields initialise in the order they are written, and Dim is computed
 * from Ink, so Ink has to stay above it or Dim would be built from a default colour.
 */
using Tessaro.Engine.Graphics;

namespace Tessaro.Content.Kit;

/// <summary>The interface colours of the art direction.</summary>
public static class Palette
{
    /// <summary>Outlines of text and deep shadows.</summary>
    public static readonly Color Ink = Color.FromHex("#14213d");

    public static readonly Color FrameLight = Color.FromHex("#2b6fe0");
    public static readonly Color FrameDark = Color.FromHex("#1846a3");
    public static readonly Color Rim = Color.FromHex("#ffc83d");

    public static readonly Color Paper = Color.FromHex("#fff4dc");
    public static readonly Color Inset = Color.FromHex("#f3dcae");
    /// <summary>
    /// KitText.Body gives this to paragraphs and to both labels of a list row.
    /// </summary>
    public static readonly Color BodyText = Color.FromHex("#6b3f1d");

    public static readonly Color GoLight = Color.FromHex("#6fd62a");
    public static readonly Color GoDark = Color.FromHex("#36a012");
    public static readonly Color BuyLight = Color.FromHex("#ffb428");
    public static readonly Color BuyDark = Color.FromHex("#f07f0a");
    public static readonly Color DangerLight = Color.FromHex("#ff5a52");
    public static readonly Color DangerDark = Color.FromHex("#c9202c");

    public static readonly Color Hard = Color.FromHex("#e0433a");
    public static readonly Color SuperHard = Color.FromHex("#8a3fe0");

    public static readonly Color TileLight = Color.FromHex("#c9dcf7");
    public static readonly Color TileDark = Color.FromHex("#b7cef2");

    public static readonly Color White = Color.White;

    /// <summary>The backdrop behind a popup: ink, two thirds opaque.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.66f);
}
