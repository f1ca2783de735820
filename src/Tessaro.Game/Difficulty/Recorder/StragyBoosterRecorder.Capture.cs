using System.Xml.Linq;
using Tessaro.Engine;
using Tessaro.Engine.Storage;
using Tessaro.Services.Analytics;

namespace Tessaro.Difficulty;

// Saving the running board, with a planned refill, as a level file for the level editor.
public sealed partial class StragyBoosterRecorder
{
    public const string CaptureTag = "StragyBoosterRecorder CaptureBaseLevel";
    public const string SaveFailedTag = "StragyBoosterRecorder save failed";
    public const string GeneratorName = "Generator";
    public const string PlainChipName = "SimpleChip";

    /// <summary>Levels per editor folder, for the "path" the editor files a saved level under.</summary>
    public const int LevelsPerEditorFolder = 100;

    static readonly WorldLocal<StrongBox> armed = new(() => new StrongBox());

    /// <summary>A save of the running level was armed; it stays armed, so every later call saves.</summary>
    public static bool confirm
    {
        get => armed.Value.value;
        set => armed.Value.value = value;
    }

    /// <summary>
    /// Saves the running board as level <paramref name="saveLevel"/>. Saving over the running level's own number
    /// needs a first call to arm it. Returns the written path, or null when nothing was written.
    /// </summary>
    public static string? CaptureBaseLevel(
        int saveLevel,
        Dictionary<int2, Queue<GSlotContent>>? slotGeneratorColorQueue = null
    )
    {
        var running = SessionInfo.current?.design ?? LevelDesign.selected;
        if (running is null)
            return null;
        if (!confirm && saveLevel == running.number)
        {
            confirm = true;
            return null;
        }
        var copy = running.Clone();
        foreach (var record in copy.slots)
            CaptureSlot(record);
        if (slotGeneratorColorQueue is { Count: > 0 })
            PlantRefill(copy, slotGeneratorColorQueue);
        copy.number = saveLevel;
        var xml = copy.Serialize("level");
        xml.Add(new XElement("editor", new XAttribute("path", saveLevel / LevelsPerEditorFolder)));
        return Write(running.number, saveLevel, xml);
    }

    /// <summary>The record takes the live content of its cell; a plain chip keeps its colour at one layer.</summary>
    private static void CaptureSlot(SlotSettings record)
    {
        try
        {
            var slot = Slot.allActive[record.position];
            if (slot is null || record.current is not { } current)
                return;
            if (slot.chip is { } chip)
            {
                current.name = chip.tf.Name;
                current.type = SlotContent.Type.Chip;
                if (chip is SimpleChip plain && slot.block is null && ColorCode.IsMatchable((int)plain.color))
                    SetColorAndLayer(current, plain.color);
            }
            else if (slot.block is { } block)
            {
                current.name = block.tf.Name;
                current.type = SlotContent.Type.Block;
            }
        }
        catch (Exception e)
        {
            QvAnalytic.Error(CaptureTag, e);
        }
    }

    private static void SetColorAndLayer(SlotContent content, ItemColor color)
    {
        foreach (var parameter in content.parameters)
        {
            if (parameter.name == "color")
                parameter.ItemColor = color;
            else if (parameter.name == "layer")
                parameter.Int = 1;
        }
    }

    /// <summary>Each generator with planned chips drops exactly those, one colour drawn from each planned choice.</summary>
    private static void PlantRefill(LevelDesign copy, Dictionary<int2, Queue<GSlotContent>> plan)
    {
        foreach (var (pos, planned) in plan)
        {
            if (planned.Count == 0 || copy.slots.Find(s => s.position == pos) is not { } record)
                continue;
            var colors = planned.Select(p => (ItemColor)ColorCode.GetRandom(p.color)).ToList();
            foreach (var generator in record.content.Where(c => c.name == GeneratorName))
            {
                generator.parameters.Clear();
                var current = generator;
                AddNewCase(ref current, PlainChipName, colors, Rules.GenerateType.SimpleChipQueue);
            }
        }
    }

    /// <summary>Adds one generator rule to the content, then numbers all its rules "case1", "case2" and so on.</summary>
    public static void AddNewCase(
        ref SlotContent current,
        string chipName,
        List<ItemColor> colors,
        Rules.GenerateType generateType = Rules.GenerateType.Random
    )
    {
        var rule = new SlotGenerator.Case
        {
            content = new SlotContent(chipName, SlotContent.Type.Chip),
            colorQueue = colors,
            generateType = generateType,
        };
        current.parameters.Add(new LevelParameter("new") { Text = SerializationHelper.SerializeJson(rule) });
        for (var i = 0; i < current.parameters.Count; i++)
            current.parameters[i].name = "case" + (i + 1);
    }

    /// <summary>
    /// Writes the level under the recorder's folder setting, in the folder of the running level's source. A failure
    /// is reported and nothing is written.
    /// </summary>
    private static string? Write(int runningLevel, int saveLevel, XElement xml)
    {
        try
        {
            var folder = new DataFolder(RecorderSettings.LevelFolder);
            var sourceFolder = LevelFileManager.Instance.LevelPath(LevelFileManager.GetLevelSource(runningLevel));
            var name = Path.Combine(sourceFolder, "level_" + saveLevel + ".xml");
            folder.WriteText(name, xml.ToString());
            return folder.PathOf(name);
        }
        catch (Exception e)
        {
            QvAnalytic.Error(SaveFailedTag, e);
            return null;
        }
    }

    sealed class StrongBox
    {
        public bool value;
    }
}
