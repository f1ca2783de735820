using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>Tints an image with the colour of a state.</summary>
public sealed class ImageColorChange : StateChange
{
    public Image? image;
    public Color[] colors = [];

    public override void ChangeState(int index)
    {
        base.ChangeState(index);
        // An index outside the list leaves the colour as it is.
        if (image is not null && index >= 0 && index < colors.Length)
            image.Color = colors[index];
    }
}

/// <summary>Shows the sprite of a state; with <see cref="random"/> it starts on a random one.</summary>
public sealed class SpriteChange : StateChange
{
    public Image? image;
    public string?[] sprites = [];
    public bool random;

    protected override void OnCreate()
    {
        if (random && sprites.Length > 0)
            ChangeSprite(World.Random.Cosmetic.Next(sprites.Length));
    }

    public override void ChangeState(int index)
    {
        base.ChangeState(index);
        ChangeSprite(index);
    }

    /// <summary>Shows the sprite at the index when there is one; does not record it.</summary>
    public void ChangeSprite(int index)
    {
        if (image is null || index < 0 || index >= sprites.Length || sprites[index] is not { } sprite)
            return;
        image.Sprite = sprite;
    }

    /// <summary>Highlights at once; nothing happens when the index is already the chosen one.</summary>
    public void ChangeSprite(int index, float transitionTime)
    {
        _ = transitionTime;
        if (index == selectingIndex || image is null || index < 0 || index >= sprites.Length)
            return;
        image.Sprite = sprites[index];
        image.Color = image.Color.WithAlpha(1f);
        selectingIndex = index;
    }
}

/// <summary>Sets a label's weight, colour and outline by state; each list applies only within its own length.</summary>
public sealed class TextChange : StateChange
{
    public Label? text;
    public TextWeight[] fontAssets = [];

    /// <summary>Outline colours: the text's "material".</summary>
    public Color[] fontMaterials = [];
    public Color[] colors = [];

    public override void ChangeState(int index)
    {
        base.ChangeState(index);
        if (fontAssets.Length > 0)
            ChangeText(index);
        if (colors.Length > 0)
            ChangeColor(index);
        if (fontMaterials.Length > 0)
            ChangeTextMaterial(index);
    }

    public void ChangeText(int index)
    {
        if (text is not null && index >= 0 && index < fontAssets.Length)
            text.Weight = fontAssets[index];
    }

    public void ChangeColor(int index)
    {
        if (text is not null && index >= 0 && index < colors.Length)
            text.Color = colors[index];
    }

    public void ChangeTextMaterial(int index)
    {
        if (text is not null && index >= 0 && index < fontMaterials.Length)
            text.OutlineColor = fontMaterials[index];
    }

    public void SetText(string value)
    {
        if (text is not null)
            text.Text = value;
    }
}

/// <summary>Sets an image's tint "material" by index; scenes bind it to an event.</summary>
public sealed class MaterialChange : Component
{
    public Image? image;
    public Color[] materials = [];

    public void ChangeMaterial(int index)
    {
        if (image is not null && index >= 0 && index < materials.Length)
            image.StateTint = materials[index];
    }
}
