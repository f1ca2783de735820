using Tessaro.Engine.Graphics;

namespace Tessaro.Content.Kit;

/// <summary>What a button does, which decides its colour.</summary>
public enum Tone
{
    /// <summary>Go on, play, claim: green.</summary>
    Go,

    /// <summary>Spend coins or watch an advertisement: orange.</summary>
    Buy,

    /// <summary>Give up, quit, lose progress: red.</summary>
    Danger,

    /// <summary>Neutral choices: blue.</summary>
    Blue,
}

/// <summary>The sprite and colours of each tone.</summary>
public static class ToneExtensions
{
    public static string ButtonSprite(this Tone tone) =>
        tone switch
        {
            Tone.Go => KitSprites.ButtonGo,
            Tone.Buy => KitSprites.ButtonBuy,
            Tone.Danger => KitSprites.ButtonDanger,
            _ => KitSprites.ButtonBlue,
        };

    /// <summary>The tone's dark shade: text outlines on the button.</summary>
    public static Color Dark(this Tone tone) =>
        tone switch
        {
            Tone.Go => Palette.GoDark,
            Tone.Buy => Palette.BuyDark,
            Tone.Danger => Palette.DangerDark,
            _ => Palette.FrameDark,
        };
}
