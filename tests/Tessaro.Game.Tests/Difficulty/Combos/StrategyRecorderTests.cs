/*
 * These tests cover StragyBoosterRecorder, which saves levels as XML and lets a tester order
 * boosters by hand. The saving tests point RecorderSettings.LevelFolder at a temporary folder,
 * call CaptureBaseLevel and read the file back. The picking test feeds tasks and boosters to the
 * component and looks at the generator's queue. ComboLevel comes first in each test, as it
 * provides the running level and the slot generators.
 */
using System.Xml.Linq;
using Tessaro.Difficulty;
using Tessaro.Engine.Scenes;
using Tessaro.Generator;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Order = Tessaro.Generator.SmartGeneratorTaskType;

namespace Tessaro.Game.Tests.Difficulty.Combos;

[Collection(Playable.LevelSessions.Other)]
public sealed class StrategyRecorderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder name. The folder is
    /// not created here, which lets a test prove that nothing was written.
    /// </summary>
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "tessaro-recorder-" + Guid.NewGuid().ToString("N")
    );

    public void Dispose()
    {
        // Not each test writes a level, and Directory.Delete throws when the folder is missing.
        if (Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    [Fact]
    public void SavingTheRunningLevelIsArmedByAFirstCallAndWritesUnderTheSetting()
    {
        using var level = new ComboLevel(1);
        RecorderSettings.LevelFolder = folder;
        // The plan is keyed by a real generator's cell, so that the saved level has a slot in
        // which its colours can be found again.
        var generator = MatchThreeSwapSmartGenerator.slotGeneratorPos.Keys.First();
        var plan = new Dictionary<int2, Queue<GSlotContent>>
        {
            [generator] = new([GSlotContent.Spawn(ColorCode.Red, 0), GSlotContent.Spawn(ColorCode.Blue, 0)]),
        };

        // For the level being played, the first call writes nothing and returns null. Only the
        // second, identical call saves the file.
        Assert.Null(StragyBoosterRecorder.CaptureBaseLevel(1, plan));
        Assert.False(Directory.Exists(folder));
        var path = StragyBoosterRecorder.CaptureBaseLevel(1, plan);

        Assert.StartsWith(folder, path);
        var saved = XElement.Load(path!);
        Assert.Equal("level", saved.Name.LocalName);
        Assert.Equal("0", saved.Element("editor")!.Attribute("path")!.Value);
        // The file is read back through the game's own loader, so the check covers both writing
        // and reading, including the order of red before blue.
        var read = LevelDesign.Deserialize(saved);
        var cell = read.slots.Find(s => s.position == generator)!;
        var rule = Assert.Single(SlotGenerator.GetCases(cell.GetSlotContent(StragyBoosterRecorder.GeneratorName)!));
        Assert.Equal((GenerateType.SimpleChipQueue, "SimpleChip"), (rule.generateType, rule.content!.name));
        Assert.Equal([ItemColor.Red, ItemColor.Blue], rule.colorQueue);
        Assert.Equal(0, level.world.Errors.Count);
    }

    [Fact]
    public void AnotherLevelIsWrittenAtOnceAndAFailedWriteIsReported()
    {
        using var level = new ComboLevel(1);
        RecorderSettings.LevelFolder = folder;
        // Level 120 is not the one being played, so a single call writes it. No refill plan is
        // needed.
        var path = StragyBoosterRecorder.CaptureBaseLevel(120);
        Assert.EndsWith("level_120.xml", path);
        Assert.Equal("1", XElement.Load(path!).Element("editor")!.Attribute("path")!.Value);

        // A base folder that cannot be made: a file stands where it would be.
        RecorderSettings.LevelFolder = Path.Combine(path!, "below-a-file");
        // A failed write comes back as null with one tagged report, and the exception does not
        // reach the caller.
        Assert.Null(StragyBoosterRecorder.CaptureBaseLevel(121));
        var report = Assert.Single(level.world.Errors.Recent);
        Assert.Equal(StragyBoosterRecorder.SaveFailedTag, report.Tag);
    }

    [Fact]
    public void TheTestersPicksFillOneOrTwoBoostersAndABoosterTaskNeedsOne()
    {
        using var level = new ComboLevel(1);
        var recorder = new SceneObject("Recorder").AddComponent<StragyBoosterRecorder>();
        var single = Fresh(recorder);
        single.AssignTask(Order.FreeMatch);
        single.AssignBooster(Kind.Cross);
        single.AssignBooster(Kind.Square);
        // Outside MultiBoosters, a second pick replaces the first, and booster2 stays at Match3,
        // which marks an empty place.
        Assert.Equal((Kind.Square, Kind.Match3), (single.booster1, single.booster2));

        var pair = Fresh(recorder);
        pair.AssignTask(Order.MultiBoosters);
        pair.AssignBooster(Kind.Cross);
        pair.AssignBooster(Kind.Square);
        Assert.Equal((Kind.Cross, Kind.Square), (pair.booster1, pair.booster2));
        // With both places taken, a third pick starts over: it becomes booster1, and booster2 is
        // emptied.
        pair.AssignBooster(Kind.Horizontalx5);
        Assert.Equal((Kind.Horizontalx5, Kind.Match3), (pair.booster1, pair.booster2));

        var empty = Fresh(recorder);
        empty.AssignTask(Order.BoosterAtRandomPosition);
        // No booster has been picked yet, so nothing is queued.
        empty.ExcuteBoosterCreation();
        Assert.False(MatchThreeSwapSmartGenerator.HasTask());
        empty.AssignBooster(Kind.Cross);
        empty.AssignNumber(4);
        empty.ExcuteBoosterCreation();
        var queued = Assert.Single(MatchThreeSwapSmartGenerator.Tasks!);
        Assert.Equal((Order.BoosterAtRandomPosition, Kind.Cross), (queued.type, queued.boosterType));
        Assert.Equal(Order.BoosterAtRandomPosition, empty.lastTask);
    }

    /// <summary>
    /// This resets and returns the same component, not a new one. The variables single, pair and
    /// empty are one object, so each part has to finish its checks before the next call.
    /// </summary>
    private static StragyBoosterRecorder Fresh(StragyBoosterRecorder recorder)
    {
        (recorder.taskType, recorder.lastTask) = (Order.None, Order.None);
        (recorder.booster1, recorder.booster2) = (Kind.Match3, Kind.Match3);
        return recorder;
    }
}
