using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>A player's portrait inside its frame, from the packed code frame x 1000 + avatar.</summary>
public sealed class AvatarIcon : Component
{
    public Image? icon;

    /// <summary>Every image that shows the frame (a ring and its shine, say).</summary>
    public Image[] frames = [];

    public void SetAvatar(int packed) =>
        SetAvatar(packed % MenuSpriteManager.FrameFactor, packed / MenuSpriteManager.FrameFactor);

    /// <summary>Each index is held inside its list, so an unknown one shows the last picture rather than none.</summary>
    public void SetAvatar(int avatar, int frame)
    {
        if (MenuSpriteManager.Instance is not { } sprites)
            return;
        if (icon is not null)
            icon.Sprite = Pick(sprites.avatarSpriteRefs, avatar);
        var frameSprite = Pick(sprites.frameSpriteRefs, frame);
        foreach (var image in frames)
            image.Sprite = frameSprite;
    }

    static string? Pick(List<string> sprites, int index) =>
        sprites.Count == 0 ? null : sprites[Math.Clamp(index, 0, sprites.Count - 1)];
}
