using Tessaro.Engine.Scenes;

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

    public void Set()
    {
        if (sprites.Count > 0)
            sprite = sprites[EngineRandom.Range(0, sprites.Count)];
        // TODO(feature): show the key on the part's renderer once drawing exists
    }

    public void Set(int i) => sprite = sprites[i];
}
