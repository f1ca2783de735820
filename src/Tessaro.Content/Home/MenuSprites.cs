using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Content.Home;

/// <summary>
/// The player, frame and team pictures by index. The home holds them, and so does the level scene, whose popups show
/// event cards and leagues with the players' faces.
/// </summary>
public static class MenuSprites
{
    public static MenuSpriteManager AddTo(SceneObject owner) =>
        owner.AddComponent(
            new MenuSpriteManager
            {
                avatarSpriteRefs = [.. Enumerable.Range(0, 8).Select(static i => $"icons/avatars/avatar_{i}")],
                frameSpriteRefs = [.. Enumerable.Range(0, 4).Select(static i => $"icons/avatars/frame_{i}")],
                spriteRefs = [.. Enumerable.Range(0, 8).Select(static i => $"icons/team_badges/badge_{i}")],
            }
        );
}
