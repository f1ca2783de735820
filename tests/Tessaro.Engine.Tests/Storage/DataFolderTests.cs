/*
 * Checks that saved files survive interrupted or failed writes, and that preferences are flushed,
 * read back and set aside when damaged. Each test works in its own new folder, and writes go
 * through a temporary neighbour named after the target with ".tmp" added, which several tests
 * occupy or look for. Preferences are verified through a second instance loaded from the same
 * folder, so the answer comes from the file and not from memory.
 */
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;

namespace Tessaro.Engine.Tests.Storage;

public class DataFolderTests
{
    private static DataFolder Fresh()
    {
        var folder = new DataFolder(TestFolders.NewPath());
        folder.EnsureWritable();
        return folder;
    }

    [Fact]
    public void AWriteReplacesTheFileWholeAndLeavesNoTemporary()
    {
        var folder = Fresh();
        folder.WriteText("state.json", "{\"v\":1}");
        folder.WriteText("state.json", "{\"v\":2}");
        Assert.Equal("{\"v\":2}", folder.ReadText("state.json"));
        // One file after two writes means that the temporary was moved or removed each time.
        Assert.Single(Directory.GetFiles(folder.Root));
    }

    [Fact]
    public void AFailedWriteKeepsThePreviousFile()
    {
        var folder = Fresh();
        folder.WriteText("state.json", "old");
        // A directory sitting on the temporary's name makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(folder.PathOf("state.json.tmp"));
        Assert.NotNull(Record.Exception(() => folder.WriteText("state.json", "new")));
        Assert.Equal("old", folder.ReadText("state.json"));
    }

    [Fact]
    public void APrivateFileIsTheOwnersOnlyFromItsFirstByteEvenOverAStaleTemporary()
    {
        // Unix file modes do not exist on Windows, so there is nothing to check there.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var folder = Fresh();
        folder.WriteText("credentials", "old");
        var temporary = folder.PathOf("credentials.tmp");
        File.WriteAllText(temporary, "left by a killed write");
        // The leftover is readable by group and others; writing into it as it stands would carry
        // those rights over to the finished file.
        File.SetUnixFileMode(temporary, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        folder.WritePrivateText("credentials", "secret");

        Assert.Equal("secret", folder.ReadText("credentials"));
        Assert.Equal(ownerOnly, File.GetUnixFileMode(folder.PathOf("credentials")));
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void NamesCannotLeaveTheFolderAndASecondLockIsRefused()
    {
        var folder = Fresh();
        Assert.Throws<ArgumentException>(() => folder.PathOf("../escape.json"));
        Assert.True(folder.TryLock());
        // The lock is on the folder and not on the object, so a second DataFolder over the same
        // root is refused while the first holds it.
        Assert.False(new DataFolder(folder.Root).TryLock());
        folder.Unlock();
    }

    [Fact]
    public void ChangedPreferencesReachTheFileWithinASecondWithoutAClose()
    {
        var folder = Fresh();
        using var game = new TestWorld();
        var prefs = new Preferences(folder);
        // Registered as a system, so World.Step drives the flush and the manual clock decides when
        // the interval has passed.
        game.World.AddSystem(new PreferencesFlush(prefs, game.World.Clock));
        // Loads a new instance on each call, and returns null while the key has not reached the
        // file.
        string? Stored(string key)
        {
            var read = new Preferences(folder);
            read.Load(DateTime.UnixEpoch);
            return read.HasKey(key) ? read.GetString(key) : null;
        }

        prefs.SetInt("langSettings", 1);
        game.Step();
        Assert.Equal("1", Stored("langSettings"));

        // A second change within the second waits for it, then is written without any close.
        prefs.SetInt("langSettings", 3);
        game.Step();
        Assert.Equal("1", Stored("langSettings"));
        game.Clock.Advance(TimeSpan.FromSeconds(PreferencesFlush.MinInterval));
        game.Step();
        Assert.Equal("3", Stored("langSettings"));
    }

    [Fact]
    public void DamagedPreferencesAreSetAsideAndNumbersIgnoreCulture()
    {
        var folder = Fresh();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes 0.75 with a comma, and en-US reads a comma as a group separator, so a
            // culture-bound round trip would not give 0.75 back.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var prefs = new Preferences(folder);
            prefs.SetFloat("volume", 0.75f);
            prefs.Save();
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");
            var again = new Preferences(folder);
            again.Load(DateTime.UnixEpoch);
            Assert.Equal(0.75f, again.GetFloat("volume"));
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests on this thread do not
            // inherit the culture.
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        folder.WriteText(Preferences.FileName, "{ not json");
        var damaged = new Preferences(folder);
        string? reported = null;
        // Subscribed before Load, because the report is raised while the file is being read.
        damaged.Damaged += (name, _) => reported = name;
        damaged.Load(DateTime.UnixEpoch);
        Assert.Equal(Preferences.FileName, reported);
        // The bad file is renamed and not deleted: its plain name is free again and its content
        // remains under the damaged name.
        Assert.False(folder.Exists(Preferences.FileName));
        Assert.Single(Directory.GetFiles(folder.Root, "preferences.json.damaged-*"));
    }
}
