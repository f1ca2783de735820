using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Ui;

/// <summary>A notification dot, not needed while the content it points at is shown.</summary>
public sealed class Notify : Component, IPointerClickHandler
{
    public SceneObject? notiObj;
    public SceneObject? content;

    /// <summary>Shows the dot unless told to leave it or its content is already shown.</summary>
    public void ShowNotify(bool excludeCond)
    {
        if (notiObj is null || excludeCond || content is { ActiveInHierarchy: true })
            return;
        notiObj.SetActive(true);
    }

    public void HideNotify() => notiObj?.SetActive(false);

    public void OnSeenNotify() => HideNotify();

    public void OnPointerClick(UiPointer pointer) => HideNotify();
}

/// <summary>Dots shown and hidden together, as a path through several screens.</summary>
public sealed class NotifierSequence : Component
{
    public Notify[] sequence = [];

    public void ShowNotiSequence()
    {
        foreach (var dot in sequence)
            dot.ShowNotify(false);
    }

    public void HideAllSequence()
    {
        foreach (var dot in sequence)
            dot.HideNotify();
    }

    public void OnClickFinal() => HideAllSequence();
}

/// <summary>The backgrounds of the level kinds, switched by their changers.</summary>
public sealed class LevelTypeHandler : Component
{
    public SpriteChange[] levelBGs = [];
}
