using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

/// <summary>Hands out toasts from the pool of the scene's toast template, one per parent object.</summary>
public sealed class TextPopupManager : Singleton<TextPopupManager>
{
    public const string MissingKey = "Không chứa key: ";

    public SceneObject template = null!;

    public Dictionary<SceneObject, TextPopup> textPopupDict = [];

    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            World.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    public override void UnregisterInstance()
    {
        World.Scenes.SceneUnloaded -= OnSceneUnloaded;
        base.UnregisterInstance();
    }

    // The toasts of a scene that has gone let go of their parents at once, not only at the next toast.
    void OnSceneUnloaded(Scene scene) => ForgetDeadParents();

    /// <summary>The toast shown under <paramref name="parent"/>, or a new one from the pool placed there.</summary>
    public TextPopup? CreateInstance(SceneObject parent)
    {
        if (textPopupDict.TryGetValue(parent, out var shown) && shown.IsAlive())
            return shown;
        var toast = ObjectPool.For(template).Spawn(parent).GetComponent<TextPopup>();
        if (toast is null)
            return null;
        ForgetDeadParents();
        textPopupDict[parent] = toast;
        return toast;
    }

    // A toast still showing when its parent's scene ends dies with it and never frees its parent, which would keep the
    // whole ended scene reachable from this manager for the rest of the game.
    void ForgetDeadParents()
    {
        foreach (var (parent, _) in textPopupDict)
        {
            if (!parent.IsAlive())
                textPopupDict.Remove(parent);
        }
    }

    /// <summary>Returns the toast under <paramref name="key"/> to the pool and frees the parent.</summary>
    public void RemoveTextPopup(SceneObject key)
    {
        if (!textPopupDict.Remove(key, out var toast))
        {
            ErrorReport.Raise(MissingKey + key);
            return;
        }
        if (toast.IsAlive())
            ObjectPool.Release(toast.Owner);
    }
}
