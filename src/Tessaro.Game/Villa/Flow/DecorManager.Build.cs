/*
 * Builds the group being decorated and shows it as the save describes. InitGroup drops the old
 * group and has BuildCurrent clone the template, fill the options lookup and set what is visible;
 * GroupBuilt then chooses the slots to offer, the resting camera and the merge.
 * ResetGroupFurniture repeats the display, offer and merge steps on the standing group.
 * DecorDataController calls both, after its own data has changed.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

public sealed partial class DecorManager
{
    public const string WaterLayer = "Water";
    private static readonly Vector3 DecoratedGroupAt = new(0f, -30f, 0f);

    /// <summary>Builds the group being decorated, every slot shown as the save holds it.</summary>
    public void InitGroup(int groupId)
    {
        if (GroupCurrent.IsAlive())
        {
            GroupCurrent.Owner.DestroyImmediate();
            // It points into the group just destroyed, and ShowRestingView would otherwise use its
            // camera.
            lastOption = null;
        }
        GroupCurrent = null;
        // A new group starts with its own list of slots to offer.
        CurrentFurnitures = [];
        var data = DecorDataController.Instance;
        // With no controller or no matching template, such as id -1 when the save has no slots,
        // nothing is built and GroupCurrent stays null, yet InitFinished is still set.
        foreach (var template in data?.groups.Where(g => g.groupId == groupId) ?? [])
            BuildCurrent(template, groupId);
        SwitchDecorMode(DecorMode.CamView);
        ShowDecorView(false);
        InitFinished = true;
    }

    private void BuildCurrent(GroupObject template, int groupId)
    {
        // The template is shared, so position and visibility are changed on a clone only.
        var group = Instantiation.Clone(template);
        group.Owner.Position = DecoratedGroupAt;
        group.Owner.Rotation = template.Owner.Rotation;
        GroupCurrent = group;
        ColliderManager.Instance?.ChangeToColliderGroup(groupId);
        OptionRenderer.Instance?.ChangeToOptionGroup(groupId);
        group.Init();
        options.Clear();
        foreach (var option in GroupObject.OptionsOf(group.Owner))
        {
            // On a repeated full id the first option keeps the entry; the later one is still shown
            // as saved but cannot be looked up.
            options.TryAdd(option.GetFullId(), option);
            ShowAsSaved(option, group.isCar);
            if (group.isCar)
            {
                // All options of a car group get the same camera, so SharingView later treats them
                // as one view.
                option.overviewCam = group.CarCamGO;
                if (group.CarRoom is { } room)
                    meshCombiner?.Owner.SetParent(room.Owner);
            }
            // The collider state belongs to the slot, not the option, so option 1 alone sets it.
            if (option.optionId == 1)
                ColliderManager.Instance?.SetColliderState(option.furnitureId, data(option.furnitureId));
        }
        // Coordinate sets are chosen before GroupBuilt, which ends by merging the meshes.
        LoadVillaMeshes(group.Owner);
        GroupBuilt();

        static bool data(string slotId) => DecorDataController.Instance?.HasPlacedFurniture(slotId) == true;
    }

    /// <summary>
    /// The option's own object stays active even when it is not placed; only its holder is hidden.
    /// Shadows of car options are left alone.
    /// </summary>
    private static void ShowAsSaved(FurnitureObject option, bool car)
    {
        option.Owner.SetActive(true);
        var placed = option.IsCurrentlyPlaced();
        option.holder?.Owner.SetActive(placed);
        if (!car)
            option.SetShadow(placed);
    }

    /// <summary>Gives every mesh with a coordinate-set choice its chosen set; water keeps its own.</summary>
    private static void LoadVillaMeshes(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer3D>(includeInactive: true))
        {
            if (Layers3D.IsOn(renderer.Owner, WaterLayer))
                continue;
            renderer.Owner.GetComponent<UVHandler>()?.ChangeToSelectedChannel();
        }
    }

    private void GroupBuilt()
    {
        SwitchColorByOption(true);
        UpdateCurrentFurnitures(false);
        var latest = DecorDataController.Instance?.GetLatestPlacedFurniture();
        // The latest slot can lie in another group, for instance just after moving on to a new
        // one; when no option is found for it, lastOption keeps its value.
        if (latest is not null && FirstOption(latest.id) is { } placedLast)
            lastOption = placedLast;
        ShowRestingView();
        CombineCurrent();
    }

    private void ShowRestingView()
    {
        // Without a last option, or in the switched overview, the next slot's camera is turned on
        // and no other is turned off.
        if (lastOption is null || switchedOverview)
        {
            if (NextSlotOption() is { overviewCam: { } next })
                next.SetActive(true);
            return;
        }
        // Options can share a camera, so all are turned off before the chosen one is turned on;
        // mixing the two steps could switch it off again.
        foreach (var option in options.Values)
            option.overviewCam?.SetActive(false);
        lastOption.overviewCam?.SetActive(true);
    }

    private FurnitureObject? NextSlotOption() =>
        DecorDataController.Instance?.GetNextFurnitureForDecorating() is { } next ? FirstOption(next.id) : null;

    private void CombineCurrent()
    {
        if (meshCombiner is null || !GroupCurrent.IsAlive())
            return;
        meshCombiner.SearchRoots = [GroupCurrent.Owner];
        meshCombiner.CombineMesh();
        GroupCurrent.CombineDoor();
    }

    /// <summary>The empty slots that share the next slot's overview, each with all its options, and their icons.</summary>
    public void UpdateCurrentFurnitures(bool forceUpdate)
    {
        // A list that still has entries is kept unless forced, and once all areas are completed
        // even a forced call does nothing.
        if ((CurrentFurnitures.Count > 0 && !forceUpdate) || AllAreaCompleted)
            return;
        var list = new List<FurnitureObject>();
        if (DecorDataController.Instance?.GetNextFurnitureForDecorating() is { } next)
        {
            var key = OptionKey(next.id, 1);
            if (GetFurnitureObjectById(key) is { } first)
                list.AddRange(SharingView(first));
            else
                VillaLog.Error("Không tìm thấy " + key + " để update current furnitures");
        }
        CurrentFurnitures = list;
        UpdateFurnituresIcon();
    }

    /// <summary>
    /// Searches under the parent of the first option and matches cameras by name, a missing camera
    /// counting as an empty name. Two empty slots with three options each under one camera give six
    /// entries. Without a data controller nothing matches.
    /// </summary>
    private static IEnumerable<FurnitureObject> SharingView(FurnitureObject first)
    {
        var view = first.overviewCam?.Name ?? "";
        var data = DecorDataController.Instance;
        return (first.Owner.Parent ?? first.Owner)
            .GetComponentsInChildren<FurnitureObject>(includeInactive: true)
            .Where(o => (o.overviewCam?.Name ?? "") == view && data?.HasPlacedFurniture(o.furnitureId) == false);
    }

    private void UpdateFurnituresIcon()
    {
        // An empty list leaves the earlier icons in place.
        if (CurrentFurnitures.Count == 0)
            return;
        IconDict = [];
        foreach (var option in CurrentFurnitures)
        {
            // Icons are kept per slot, so the first of its options found supplies them.
            if (!IconDict.ContainsKey(option.furnitureId))
                IconDict[option.furnitureId] = OptionRenderer.Instance?.GetRenderSprites(option);
        }
    }

    /// <summary>After the testers' reset: every slot of the current group shown as the save now says.</summary>
    public void ResetGroupFurniture(string furnitureID)
    {
        // The save has already been reset by now; a slot outside the current group only leaves the
        // view unchanged.
        if (FirstOption(furnitureID) is null)
        {
            VillaLog.Error("Không tồn tại " + furnitureID + " trong DecorManager");
            return;
        }
        foreach (var option in options.Values)
        {
            ShowAsSaved(option, DecoringCar);
            if (option.optionId == 1)
                ColliderManager.Instance?.SetColliderState(
                    option.furnitureId,
                    DecorDataController.Instance?.HasPlacedFurniture(option.furnitureId) == true
                );
        }
        // Forced, because the list may still hold slots offered before the reset.
        UpdateCurrentFurnitures(true);
        CombineCurrent();
    }
}
