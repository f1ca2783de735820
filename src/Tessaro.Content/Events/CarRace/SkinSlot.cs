using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Content.Events.CarRace;

/// <summary>Lets a figure's skin choose the sprite of an image.</summary>
public sealed class SkinSlot : Component, IHasSpriteKey
{
    public required Image image;

    public string SpriteKey
    {
        get => image.Sprite ?? "";
        set => image.Sprite = value;
    }
}
