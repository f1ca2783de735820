using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Board;

/// <summary>Gives a board mesh its picture from the sprite library once the library is at hand.</summary>
public sealed class WallLook : Component
{
    public required MeshRenderer renderer;
    public required string sprite;

    protected override void OnEnable()
    {
        if (renderer.Sprite is null && World.Services.TryGet<SpriteLibrary>(out var library))
            renderer.Sprite = library.Find(sprite);
    }
}
