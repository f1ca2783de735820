using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces;

/// <summary>The flight of an item a piece sends to a cell or a node of the board, showing the item's drawing.</summary>
public static class PieceFlights
{
    public const float Speed = 7f;

    /// <summary>
    /// Starts the flight; false when there is none to start, and the item should arrive at once. A pooled flight keeps
    /// the pace and ease of its last use, so every flight sets its own.
    /// </summary>
    public static bool Launch(
        CollectionEffect? template,
        Vector3 from,
        Sprite? sprite,
        (float from, float to) scale,
        Ease ease,
        Action<CollectionEffect> aim,
        Action arrive,
        float speed = Speed
    )
    {
        if (template is null || Content.Instance is not { } catalogue)
            return false;
        var effect = catalogue.Emit(template);
        if (FieldAssistant.Instance?.sceneFolder is { } folder)
            effect.Owner.SetParent(folder, keepWorld: false);
        effect.Owner.LocalRotation = Quaternion.Identity;
        effect.Owner.LocalScale = Vector3.One;
        effect.Owner.Position = from;
        effect.SetIcon(sprite, Side.Top, scale.from, scale.to);
        effect.EaseType = ease;
        effect.speedMove = speed;
        effect.onReachSlot = static _ => { };
        effect.onReach = arrive;
        aim(effect);
        effect.Play(null);
        return true;
    }

    /// <summary>The drawing a sprite key names, once the sprite library is there.</summary>
    public static Sprite? SpriteOf(Component host, string? key)
    {
        if (key is null || !host.World.Services.TryGet<SpriteLibrary>(out var library))
            return null;
        return library.Find(key);
    }
}
