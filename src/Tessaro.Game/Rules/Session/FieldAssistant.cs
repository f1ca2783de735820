using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>Turns the session's level design into live board objects, and creates contents during play.</summary>
public sealed partial class FieldAssistant : Singleton<FieldAssistant>
{
    public const string SlotItemName = "Slot";
    public const string SceneFolderName = "SceneFolder";
    public const string CellFolderName = "Cells";
    private const int MinChipsOfTopColor = 3;

    /// <summary>The node under which every slot of the board is placed.</summary>
    public SceneObject? sceneFolder;

    /// <summary>
    /// The node under <see cref="sceneFolder"/> that holds the slots, and so everything standing in them; flights and
    /// effects stay outside it, so a deep level can clip its cells to the window without cutting them short.
    /// </summary>
    public SceneObject? cellFolder;

    /// <summary>Builds the whole board of the running session.</summary>
    public void CreateField()
    {
        var design = SessionInfo.current!.design;
        // Under the panel the folder sits back at the world's origin, so every slot keeps its own place.
        sceneFolder = BoardPanel() is { } panel
            ? new SceneObject(SceneFolderName, panel) { LocalPosition = -panel.LocalPosition }
            : new SceneObject(SceneFolderName);
        cellFolder = new SceneObject(CellFolderName, sceneFolder);
        Slot.all.Clear();
        if (Content.GetTemplate(SlotItemName)?.GetComponent<Slot>() is not { } slotTemplate)
        {
            ErrorReport.Raise("Slot prefab is missing");
            return;
        }
        SortSlotRecords(design);
        foreach (var record in design.slots)
            CreateSlot(slotTemplate, record.position);
        Slot.InitializeAll();
        var built = CreateContents(design);
        CreateBigObjects(design, built);
        SetupPass(built, design, late: false);
        ILevelExtension.SetupAll(design);
        SetupPass(built, design, late: true);
        Slot.CalculateAllFallingSequence();
        TopUpCommonColor();
        Slot.RebuildAll();
    }

    // The game scene's board panel when it shows; a board built without one (tests, tools) stands on its own.
    private static SceneObject? BoardPanel() =>
        Home.GameScene.Instance?.Field is { Owner.ActiveInHierarchy: true } field ? field.Owner : null;

    private static void SortSlotRecords(LevelDesign design) =>
        design.slots = [.. design.slots.OrderBy(s => s.position.x).OrderBy(s => s.position.y)];

    private void CreateSlot(Slot template, int2 position)
    {
        var slot = Content.Instance!.Emit(template);
        var root = slot.Owner;
        root.Name = $"Slot_{position.x}x{position.y}";
        root.SetParent(cellFolder, keepWorld: false);
        root.LocalPosition = Slot.GetSlotPos(position);
        slot.Init();
        slot.position = position;
        slot.x = position.x;
        slot.y = position.y;
        slot.SetupLocalPos = root.LocalPosition;
        Slot.all.Add(position, slot);
    }

    private static List<ISlotContent> CreateContents(LevelDesign design)
    {
        var built = new List<ISlotContent>();
        foreach (var record in design.slots)
        {
            if (Slot.allActive[record.position] is not { } slot)
                continue;
            foreach (var info in record.content)
            {
                if (Content.GetTemplate(info.name)?.GetComponent<ISlotContent>() is not { } template)
                    continue;
                var content = Content.Instance!.Emit(template);
                content.OnContentSpawn(false);
                built.Add(content);
                content.Setup(slot);
                if (content is IChip chip)
                {
                    chip.ChipSetUp(false);
                    chip.SetSortingLayer(E_SortingState.InMap);
                }
            }
        }
        return built;
    }

    // Level files name contents exactly as the catalogue does, so a clone finds its record by its template's name.
    private static void SetupPass(List<ISlotContent> built, LevelDesign design, bool late)
    {
        foreach (var content in built)
        {
            // A content that gave up at its first set-up (a teleport without a target) is skipped.
            var slot = content.slot;
            if (slot is null || content.killed)
                continue;
            var info = FindRecordOf(design, content, slot) ?? new SlotContent { name = content.Owner.Name };
            if (late)
                content.OnLateSetup(slot, info);
            else
                content.OnSetupByContentInfo(slot, info);
        }
    }

    private static SlotContent? FindRecord(LevelDesign design, int2 position, string name) =>
        design.slots.FirstOrDefault(s => s.position == position)?.content.FirstOrDefault(c => c.name == name);

    // A board starts with at least three chips of its most common colour, so a first match can exist.
    private static void TopUpCommonColor()
    {
        var (color, count) = MaxItemColor();
        if (count < 0 || count >= MinChipsOfTopColor)
            return;
        var others = Slot
            .allActive.Values.Select(s => s.chip)
            .OfType<SimpleChip>()
            .Where(c => ISlotContent.IsMatchableChip(c, true, false) && c.color != color)
            .ToList();
        foreach (var chip in others.GetRandom(MinChipsOfTopColor - count))
            chip.Repaint(color);
    }

    /// <summary>The most common colour among the matchable plain chips, and its count; -1 when there is none.</summary>
    public static (ItemColor color, int count) MaxItemColor()
    {
        var counts = new Dictionary<ItemColor, int>();
        var slots = Slot.allActive.Values;
        (ItemColor color, int count) best = (ItemColor.Unknown, -1);
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].chip is not SimpleChip chip || !ISlotContent.IsMatchableChip(chip, true, false))
                continue;
            counts[chip.color] = counts.GetValueOrDefault(chip.color) + 1;
            if (counts[chip.color] > best.count)
                best = (chip.color, counts[chip.color]);
        }
        return best;
    }
}
