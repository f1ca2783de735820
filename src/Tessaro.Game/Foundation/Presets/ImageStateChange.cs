using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Foundation;

/// <summary>A preset that swaps images' sprites and looks by state; a state it does not list shows entry 0.</summary>
public sealed class ImageStateChange : StateChange<ImageStates>
{
    protected override bool FallsBackToFirst => true;
}

/// <summary>One state of an image preset.</summary>
[Serializable]
public sealed class ImageStates : StateEntry<ImageState>
{
    public List<ImageState> imageStates = [];

    protected override List<ImageState> Targets => imageStates;
}

/// <summary>An image, its sprite in the state, then the tint that stands for its material (white draws it as it is).</summary>
[Serializable]
[CloneByValue]
public sealed class ImageState : IStateTarget
{
    public Image image = null!;
    public string? sprite;
    public Color material = Color.White;

    public void ApplyData()
    {
        image.Sprite = sprite;
        image.Color = material;
    }

    /// <summary>An image's look is never captured.</summary>
    public void SaveData() { }
}
