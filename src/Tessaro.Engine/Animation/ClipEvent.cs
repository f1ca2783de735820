namespace Tessaro.Engine.Animation;

/// <summary>What a clip's event asks of the player.</summary>
public enum ClipEventKind
{
    /// <summary>Raised to the player's listeners by name.</summary>
    Event,

    /// <summary>Plays a sound by name through the player's sound callback.</summary>
    Sound,
}

/// <summary>A named moment of a clip; it fires once each time the playhead crosses it.</summary>
public readonly record struct ClipEvent(
    float Time,
    string Name,
    ClipEventKind Kind = ClipEventKind.Event,
    string? Argument = null
);

/// <summary>What a clip does at its ends.</summary>
public enum ClipWrap
{
    /// <summary>Plays once and stops: the player no longer reads it as playing.</summary>
    Once,

    /// <summary>Starts again from the other end.</summary>
    Loop,

    /// <summary>Turns round at each end.</summary>
    PingPong,

    /// <summary>Plays once and holds the last pose, still playing.</summary>
    ClampForever,
}

/// <summary>A set of sprites for a figure's slots, swapped as a whole: slot path to sprite key.</summary>
public sealed class Skin(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, string> Slots { get; } = [];

    public Skin Slot(string path, string spriteKey)
    {
        Slots[path] = spriteKey;
        return this;
    }
}

/// <summary>Something that shows a sprite chosen by key, which clips and skins can switch.</summary>
public interface IHasSpriteKey
{
    string SpriteKey { get; set; }
}
