using System.Buffers;

namespace Tessaro.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>
    /// Moves this object under <paramref name="parent"/> (or to the scene's roots when null), as the last child or at
    /// <paramref name="index"/>. With <paramref name="keepWorld"/> its world position, rotation and scale stay.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true, int index = -1)
    {
        if (parent == this || (parent is not null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"{Name} cannot become a child of its own subtree");
        var world = keepWorld ? CaptureWorldPose() : default;
        Detach();
        if (parent is null)
            (Scene ?? World.Scenes.ActiveScene).AttachRoot(this, index);
        else
            AttachTo(parent, index);
        if (keepWorld)
            ApplyWorldPose(world);
        MarkTransformDirty();
        RefreshActivity();
    }

    /// <summary>Moves this object to position <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene?.Roots;
        if (list is null)
            return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves this object to the end of its siblings, so it draws last among them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this object to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>True when <paramref name="ancestor"/> is a parent, grandparent and so on of this object.</summary>
    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    internal void AttachTo(SceneObject parent, int index)
    {
        Parent = parent;
        if (index < 0 || index >= parent.children.Count)
            parent.children.Add(this);
        else
            parent.children.Insert(index, this);
        SetSceneRecursive(parent.Scene);
    }

    internal void AttachedAsRoot(Scene scene)
    {
        Parent = null;
        SetSceneRecursive(scene);
    }

    internal void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else
            Scene?.Roots.Remove(this);
        Parent = null;
    }

    private void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    /// <summary>Recomputes which objects of this subtree are live and runs the hooks of those that changed.</summary>
    internal void RefreshActivity()
    {
        var shouldBeActive =
            activeSelf && !TearingDown && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene?.IsLoaded ?? false);
        if (shouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = shouldBeActive;
        // Hooks may change the tree, so work from snapshots and re-check each step.
        if (RefreshEach(components, shouldBeActive, static (owner, component) => owner.RefreshComponent(component)))
            RefreshEach(children, shouldBeActive, static (owner, child) => RefreshChild(owner, child));
    }

    private static void RefreshChild(SceneObject owner, SceneObject child)
    {
        if (child.Parent == owner)
            child.RefreshActivity();
    }

    // The snapshot is rented, as hints and outlines switch objects on and off every few seconds. False when a hook
    // turned this object's activity round, which ends the walk.
    private bool RefreshEach<T>(List<T> items, bool shouldBeActive, Action<SceneObject, T> refresh)
    {
        var count = items.Count;
        var snapshot = ArrayPool<T>.Shared.Rent(count);
        items.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (ActiveInHierarchy != shouldBeActive)
                    return false;
                refresh(this, snapshot[i]);
            }
            return true;
        }
        finally
        {
            ArrayPool<T>.Shared.Return(snapshot, clearArray: true);
        }
    }

    /// <summary>Brings one component's live state in line with its owner and flag, running its hooks.</summary>
    internal void RefreshComponent(Component component)
    {
        var shouldBeLive = ActiveInHierarchy && component.Enabled && !component.Removing && !component.IsDestroyed;
        if (ActiveInHierarchy && !component.Created && !component.Removing && !component.IsDestroyed)
        {
            component.Created = true;
            World.Lifecycle.Invoke(component, static c => c.OnCreate(), "OnCreate");
            shouldBeLive = ActiveInHierarchy && component.Enabled && !component.Removing && !component.IsDestroyed;
        }
        if (shouldBeLive == component.Live)
            return;
        component.Live = shouldBeLive;
        if (shouldBeLive)
            World.Lifecycle.Enable(component);
        else
            World.Lifecycle.Disable(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (components.Remove(component))
            ComponentChanges++;
    }

    /// <summary>Set while the object is being destroyed, so that its subtree stops being live.</summary>
    internal bool TearingDown { get; set; }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroying = false;
    }
}
