using Tessaro.Engine;
using Tessaro.Engine.Graphics;

namespace Tessaro.Content.Board.Effects;

/// <summary>Looks up effect sprites in the world's sprite library; a world without one draws them blank.</summary>
static class EffectSprites
{
    public static Sprite? Get(string key) =>
        World.CurrentOrNull?.Services.TryGet<SpriteLibrary>(out var library) == true ? library.Get(key) : null;
}
