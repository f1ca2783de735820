using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Board;

/// <summary>Shows one sprite of a list, at random when the object starts or by index.</summary>
public class SetRandomSprite : Component
{
    public enum Target
    {
        Sprite = 0,
        Image = 1,
    }

    public Target target;
    public List<string> sprites = [];
    public bool isRandom = true;

    /// <summary>The sprite key shown.</summary>
    public string? sprite { get; set; }

    protected override void OnStart()
    {
        if (isRandom)
            Set();
    }

    /// <summary>Shows a sprite picked from the cosmetic stream, so a look never moves the board's draws.</summary>
    public void Set()
    {
        if (sprites.Count > 0)
            Show(sprites[World.Random.Cosmetic.Next(sprites.Count)]);
    }

    public void Set(int i) => Show(sprites[i]);

    private void Show(string key)
    {
        sprite = key;
        ShowKey(Owner, target, key);
    }

    /// <summary>Puts a key on a part's image, or the sprite it names on the part's sprite renderer.</summary>
    public static void ShowKey(SceneObject part, Target target, string key)
    {
        if (target == Target.Image)
        {
            if (part.GetComponent<Image>() is { } image)
                image.Sprite = key;
            return;
        }
        if (
            part.GetComponent<SpriteRenderer>() is { } renderer
            && part.World.Services.TryGet<SpriteLibrary>(out var library)
            && library.Find(key) is { } found
        )
            renderer.Sprite = found;
    }
}
