namespace Tessaro.Home;

/// <summary>
/// The pictures of avatars, avatar frames and clan icons by index; an avatar code packs a frame and an avatar as
/// frame x 1000 + avatar.
/// </summary>
public sealed class MenuSpriteManager : Singleton<MenuSpriteManager>
{
    public const int FrameFactor = 1000;

    /// <summary>Clan icons.</summary>
    public List<string> spriteRefs = [];

    public List<string> avatarSpriteRefs = [];

    public List<string> frameSpriteRefs = [];

    public List<string> AvatarSpriteList => [.. avatarSpriteRefs];

    public List<string> FrameSpriteList => [.. frameSpriteRefs];

    public string? GetAvatarIconSprite(int index) => Lookup(avatarSpriteRefs, index);

    public string? GetFrameIconSprite(int index) => Lookup(frameSpriteRefs, index);

    public string? GetClanIconSprite(int index) => Lookup(spriteRefs, index);

    /// <summary>A random avatar code; the generated opponents of the events take their profiles from it.</summary>
    public int GetRandomFrameAvatar()
    {
        var random = World.Random.Cosmetic;
        var frame = random.Next(Math.Max(1, frameSpriteRefs.Count));
        var avatar = random.Next(Math.Max(1, avatarSpriteRefs.Count));
        return avatar + frame * FrameFactor;
    }

    // Sprites are drawn by key and cached by the sprite library, which releases them itself.
    private static string? Lookup(List<string> refs, int index) =>
        index >= 0 && index < refs.Count ? refs[index] : null;
}
