using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// The villa's solid colliders: for the group being decorated one collider per slot, on once the slot holds
/// something, so the walk bumps into placed furniture only; for a visited group its whole set.
/// </summary>
public sealed class ColliderManager : Component
{
    private const int SlotCollidersChild = 1;
    private static readonly LiveSlot<ColliderManager> slot = new();

    /// <summary>One set per group, named with the group id as its second "_" field ("Collider_3").</summary>
    public List<SceneObject> groupColliders = [];

    private readonly Dictionary<string, SceneObject> slotColliders = new(StringComparer.Ordinal);
    private SceneObject? currentSet;
    private SceneObject? visitSet;

    public static ColliderManager? Instance => slot.Value;

    public SceneObject? CurrentSet => currentSet.IsAlive() ? currentSet : null;

    public SceneObject? VisitSet => visitSet.IsAlive() ? visitSet : null;

    protected override void OnCreate()
    {
        slot.Claim(this);
        if (!ReferenceEquals(Instance, this))
            Destroy();
    }

    protected override void OnDestroyed() => slot.Release(this);

    /// <summary>Makes the group's set the current one, switched off as a whole until a control shows it.</summary>
    public void ChangeToColliderGroup(int groupId)
    {
        CurrentSet?.DestroyImmediate();
        currentSet = null;
        slotColliders.Clear();
        if (TemplateOf(groupId) is not { } template)
        {
            VillaLog.Error("Không tìm thấy Collider của " + groupId);
            return;
        }
        var set = Instantiation.Clone(template, Owner);
        set.LocalPosition = System.Numerics.Vector3.Zero;
        set.SetActive(false);
        currentSet = set;
        if (set.ChildCount <= SlotCollidersChild)
            return;
        foreach (var collider in set.GetChild(SlotCollidersChild).Children)
        {
            collider.SetActive(true);
            slotColliders.TryAdd(collider.Name, collider);
        }
    }

    public void SetColliderState(string id, bool on)
    {
        if (CurrentSet is null)
            return;
        if (slotColliders.TryGetValue(id, out var collider))
            collider.SetActive(on);
        else
            VillaLog.Warning("Không tồn tại " + id + " trong villa collider");
    }

    public void ActiveCollider(bool on) => CurrentSet?.SetActive(on);

    /// <summary>The whole set of a visited group, every slot collider on, where its template stands.</summary>
    public void InstantiateCompletedGroupCollider(int groupId)
    {
        DestroyCompletedGroupCollider();
        if (TemplateOf(groupId) is not { } template)
            return;
        var set = Instantiation.Clone(template);
        set.Position = template.LocalPosition;
        if (set.ChildCount > SlotCollidersChild)
        {
            foreach (var collider in set.GetChild(SlotCollidersChild).Children)
                collider.SetActive(true);
        }
        set.SetParent(Owner, keepWorld: true);
        visitSet = set;
    }

    public void DestroyCompletedGroupCollider()
    {
        VisitSet?.DestroyImmediate();
        visitSet = null;
    }

    private SceneObject? TemplateOf(int groupId) => groupColliders.FirstOrDefault(t => GroupIdOf(t.Name) == groupId);

    public static int? GroupIdOf(string name)
    {
        var parts = name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
    }
}
