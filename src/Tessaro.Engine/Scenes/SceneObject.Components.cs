namespace Tessaro.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; on a live object its creation and enable hooks run inside this call.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Owner is not null && component.Owner != this)
            throw new InvalidOperationException(
                $"{component.GetType().Name} already belongs to {component.Owner.Name}"
            );
        component.Owner = this;
        components.Add(component);
        ComponentChanges++;
        World.AttachedComponents.Note(component);
        RefreshComponent(component);
        return component;
    }

    /// <summary>Adds a new component of a type that needs no references.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, as a try-pattern.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? found)
        where T : class => (found = GetComponent<T>()) is not null;

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        return found;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or below, depth-first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> here and below, depth-first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>The first component of type <typeparamref name="T"/> here or in a parent.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    private void CollectComponents<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
            return;
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }
        foreach (var child in children)
            child.CollectComponents(found, includeInactive);
    }

    // The layout's parts as found when the components last changed: the layout asks every node of every canvas
    // for its rectangle, size fitter and layout group each frame, and the generic search runs the runtime's
    // general cast on every component.
    private Ui.UiRect? rect;
    private Ui.ContentSizeFitter? fitter;
    private Ui.LayoutGroup? group;
    private int layoutPartsFoundAt = -1;

    /// <summary>The first live interface rectangle on this object, as <see cref="GetComponent{T}"/> finds it.</summary>
    internal Ui.UiRect? Rect
    {
        get
        {
            FindLayoutParts();
            return rect;
        }
    }

    /// <summary>The first live content size fitter on this object, as <see cref="GetComponent{T}"/> finds it.</summary>
    internal Ui.ContentSizeFitter? Fitter
    {
        get
        {
            FindLayoutParts();
            return fitter;
        }
    }

    /// <summary>The first live layout group on this object, as <see cref="GetComponent{T}"/> finds it.</summary>
    internal Ui.LayoutGroup? Group
    {
        get
        {
            FindLayoutParts();
            return group;
        }
    }

    private void FindLayoutParts()
    {
        if (
            layoutPartsFoundAt == ComponentChanges
            && rect is not { IsDestroyed: true }
            && fitter is not { IsDestroyed: true }
            && group is not { IsDestroyed: true }
        )
            return;
        (rect, fitter, group) = (null, null, null);
        foreach (var component in components)
        {
            if (component.IsDestroyed)
                continue;
            rect ??= component as Ui.UiRect;
            fitter ??= component as Ui.ContentSizeFitter;
            group ??= component as Ui.LayoutGroup;
        }
        layoutPartsFoundAt = ComponentChanges;
    }
}
