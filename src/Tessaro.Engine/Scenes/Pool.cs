namespace Tessaro.Engine.Scenes;

/// <summary>
/// Reuses clones of a template. A released instance is switched off and parked; getting one switches it on again
/// without resetting any field. An instance in use is never handed out, and a second release is ignored.
/// </summary>
public sealed class Pool<T>
    where T : Component
{
    private readonly Template<T> template;
    private readonly Stack<T> free = new();
    private readonly HashSet<T> parked = new(ReferenceEqualityComparer.Instance);
    private SceneObject? holder;

    public Pool(Template<T> template) => this.template = template;

    /// <summary>How many parked instances wait to be reused.</summary>
    public int FreeCount => free.Count;

    /// <summary>How many instances this pool has made.</summary>
    public int Created { get; private set; }

    /// <summary>A parked instance switched on under <paramref name="parent"/>, or a new clone.</summary>
    public T Get(SceneObject? parent = null)
    {
        while (free.Count > 0)
        {
            var item = free.Pop();
            parked.Remove(item);
            if (!item.IsAlive())
                continue;
            if (parent is null)
                item.World.Scenes.ActiveScene.AttachRoot(item.Owner);
            else
                item.Owner.SetParent(parent, keepWorld: false);
            item.Owner.SetActive(true);
            return item;
        }
        Created++;
        return template.Instantiate(parent);
    }

    /// <summary>Switches the instance off and parks it for reuse; releasing it twice, or a destroyed one, does nothing.</summary>
    public void Release(T item)
    {
        if (!item.IsAlive() || !parked.Add(item))
            return;
        item.Owner.SetActive(false);
        item.Owner.SetParent(Holder(), keepWorld: false);
        free.Push(item);
    }

    /// <summary>Makes instances ahead of need.</summary>
    public void Prewarm(int count)
    {
        for (var i = free.Count; i < count; i++)
            Release(Get(Holder()));
    }

    private SceneObject Holder()
    {
        if (holder.IsAlive())
            return holder;
        holder = new SceneObject($"Pool {template.Name}");
        holder.SetActive(false);
        holder.KeepAcrossScenes();
        return holder;
    }
}
