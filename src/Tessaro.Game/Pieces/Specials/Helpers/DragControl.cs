using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Pieces.Specials;

/// <summary>A panel that starts with its text and done button hidden.</summary>
public sealed class DragControl : Component
{
    public UiRect? rect;
    public SceneObject? canvas;
    public UiRect? canvasRect;
    public SceneObject? text;
    public Button? buttonDone;
    public bool _clickToHidePanel;

    protected override void OnCreate()
    {
        text?.SetActive(false);
        buttonDone?.Owner.SetActive(false);
    }
}
