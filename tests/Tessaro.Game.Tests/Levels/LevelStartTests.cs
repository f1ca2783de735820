/*
 * Checks what happens when LevelAssistant starts a level, inside a repeatable world with a fixed
 * clock. The constructor installs the shipped file list, creates the assistant and collects its
 * failure messages; xUnit makes a new instance for each test and Dispose ends the world. A start
 * either leaves the design in LevelDesign.selected or sends a message. Further tests cover
 * preloading and the move count.
 */
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Levels;

public sealed class LevelStartTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world exists by the time the
    /// assistant's scene object is created.
    /// </summary>
    readonly World world = new(
        new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
    );
    readonly LevelAssistant assistant;
    readonly List<string> messages = [];

    public LevelStartTests()
    {
        LevelFileManager.Instance = LevelFileManager.Shipped();
        assistant = new SceneObject("LevelAssistant").AddComponent<LevelAssistant>();
        assistant.onStartFailed.AddListener(messages.Add);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AShippedLevelStartsWithTheFilesMoves()
    {
        assistant.StartLevel(1);

        Assert.Equal(20, LevelDesign.selected!.movesCount);
        Assert.True(LevelDesign.selected.IsLoaded);
        Assert.Empty(messages);
    }

    /// <summary>
    /// The texts are a file that yields nothing, XML cut off in the middle, and well-formed XML
    /// that lacks required parts. All three must end in the same way, with no exception leaving
    /// StartLevel.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<level number=\"1\" deep=\"0\"")]
    [InlineData(
        "<level number=\"1\" deep=\"0\" deepHeight=\"11\" color=\"4\" size=\"(9, 9)\" moves=\"20\"><parameters/></level>"
    )]
    public void ABrokenFileSendsAMessageAndSelectsNothing(string? text)
    {
        LevelTexts.Load = _ => text;
        // The count is a running total, so the test compares it with its value just before the
        // start.
        var reports = ErrorReport.Count;

        assistant.StartLevel(1);

        Assert.Null(LevelDesign.selected);
        Assert.Single(messages);
        Assert.Equal(reports + 1, ErrorReport.Count);
    }

    [Fact]
    public void PreloadReadsOnlyTheNumberUntilTheLevelStarts()
    {
        var text = LevelTexts.Load(LevelFileManager.FileName(3))!;
        var preloaded = LevelDesign.Preload(text);

        Assert.Equal((3, false, 0), (preloaded.number, preloaded.IsLoaded, preloaded.slots.Count));
        // Load returns a new design with the cells, 81 for a 9 by 9 board, yet also marks the
        // preloaded one as loaded.
        var loaded = preloaded.Load();
        Assert.NotSame(preloaded, loaded);
        Assert.True(preloaded.IsLoaded);
        Assert.Equal(81, loaded.slots.Count);

        // Text that opens with an XML declaration is read in full at once, and Load then returns
        // the same object.
        var declared = LevelDesign.Preload("<?xml version=\"1.0\"?>\n" + text);
        Assert.True(declared.IsLoaded);
        Assert.Same(declared, declared.Load());
    }

    /// <summary>
    /// A remote value of -1 leaves the file's count in force. A bonus of 3 raises 20 to 23, but -5
    /// does not lower it, and a remote 12 loses to the file's 20 while 25 replaces it.
    /// </summary>
    [Theory]
    [InlineData(20, -1, 0, 20)]
    [InlineData(20, -1, 3, 23)]
    [InlineData(20, -1, -5, 20)]
    [InlineData(20, 12, 0, 20)]
    [InlineData(20, 25, 0, 25)]
    [InlineData(15, 18, 0, 18)]
    public void MovesComeFromRemoteAndBonusUnlessTooFew(int file, int remote, int bonus, int expected) =>
        Assert.Equal(expected, LevelAssistant.ResolveMoves(file, remote, bonus));

    [Fact]
    public void BonusLevelsAreFoundByTheirCoinGoal() => Assert.False(LevelAssistant.IsBonusLevel(1));
}
