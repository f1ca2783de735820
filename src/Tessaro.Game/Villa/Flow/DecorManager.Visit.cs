using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public sealed partial class DecorManager
{
    /// <summary>Builds a finished group at the world's origin for a walk; the group being decorated stays as it is.</summary>
    public void InitCompletedGroup(int groupId)
    {
        foreach (var template in DecorDataController.Instance?.groups.Where(g => g.groupId == groupId) ?? [])
        {
            if (GroupCurrent is { } current && current.groupId == groupId)
                continue;
            if (CompletedGroup is { } previous)
                previous.Owner.DestroyImmediate();
            var group = Instantiation.Clone(template);
            group.Owner.Rotation = template.Owner.Rotation;
            completedGroup = group;
            foreach (var option in GroupObject.OptionsOf(group.Owner))
            {
                option.Owner.SetActive(true);
                var placed = option.IsCurrentlyPlaced();
                option.holder?.Owner.SetActive(placed);
                option.SetShadow(placed);
            }
            ColliderManager.Instance?.InstantiateCompletedGroupCollider(groupId);
            LoadVillaMeshes(group.Owner);
            if (meshCombiner is not null)
            {
                meshCombiner.SearchRoots = [group.Owner];
                meshCombiner.CombineMesh();
            }
        }
    }

    /// <summary>Leaves a walk: keeps where the walker stood, and takes a visited group down again.</summary>
    public void DestroyCompletedGroup()
    {
        var data = DecorDataController.Instance;
        var walker = PlayerController.Instance;
        if (CompletedGroup is { } visited)
        {
            if (walker is not null)
                data?.SaveLastPlayerPos(visited.groupId, GroupFrames.ToGroup(walker.GetPlayerPos(), visited));
            visited.Owner.DestroyImmediate();
            completedGroup = null;
            StartRoutine(CombineNextFrame());
            ColliderManager.Instance?.DestroyCompletedGroupCollider();
            return;
        }
        if (walker is not null && data is not null && GroupCurrent is { } current)
            data.SaveLastPlayerPos(current.groupId, GroupFrames.ToGroup(walker.GetPlayerPos(), current));
        ShowDecorView(false);
    }

    // The combiner searches the group being decorated again, not the visit that has just gone.
    private IEnumerator<object?> CombineNextFrame()
    {
        yield return null;
        CombineCurrent();
    }
}
