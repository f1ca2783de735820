namespace Tessaro.Engine.Assets;

/// <summary>The kinds of content that are loaded by key.</summary>
public static class AssetKinds
{
    public const string Sprite = "sprite";
    public const string Clip = "clip";
    public const string Sound = "sound";
    public const string Text = "text";
    public const string Level = "level";
    public const string Template = "template";
}

/// <summary>
/// A reference from content to something loaded by key. Components hold these in fields, so the content check can
/// find every key that a scene or template uses and resolve it before a player ever meets a missing one.
/// </summary>
public readonly record struct AssetRef(string Kind, string Key)
{
    /// <summary>True when the reference names a key at all.</summary>
    public bool IsValid => !string.IsNullOrWhiteSpace(Kind) && !string.IsNullOrWhiteSpace(Key);

    public override string ToString() => $"{Kind} \"{Key}\"";

    public static AssetRef Sprite(string key) => new(AssetKinds.Sprite, key);

    public static AssetRef Clip(string key) => new(AssetKinds.Clip, key);

    public static AssetRef Sound(string key) => new(AssetKinds.Sound, key);

    public static AssetRef Text(string key) => new(AssetKinds.Text, key);
}
