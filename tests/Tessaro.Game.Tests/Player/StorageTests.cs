/*
 * Exercises saving and loading of documents through DataPersistent: when writes reach the disk,
 * what happens to damaged files and failed writes, and how the main thread and the worker share
 * the queue. Wallet and Settings are small documents of the secured and the plain kind, and Game
 * gives each test a world on a chosen folder. Loading happens on first use of Instance, so files
 * and listeners must be in place before it. Repeatable worlds make the write order predictable;
 * the others use a worker.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Engine.Testing;

namespace Tessaro.Game.Tests.Player;

public class StorageTests
{
    public sealed class Wallet : SecuredDataSave<Wallet>
    {
        public int coins = 3000;
        public double rate = 0.5;
        public int loadedHooks;

        /// <summary>
        /// Counts its runs and saves from within the load, so tests can see that the hook ran once
        /// and that a save at this point leaves no file behind for a fresh object.
        /// </summary>
        public override void OnLoaded()
        {
            base.OnLoaded();
            loadedHooks++;
            coins += 0;
            Save();
        }
    }

    public sealed class Settings : DataSave<Settings>
    {
        public bool musicOn = true;
        public Dictionary<string, int> counts = [];
    }

    private sealed class Game : IDisposable
    {
        // The program's worlds are not repeatable: their saves go to disk on a worker.
        public Game(DataFolder folder, bool repeatable = true)
        {
            World = new World(
                new WorldOptions { Repeatable = repeatable, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
            );
            World.Services.Register(folder);
        }

        public World World { get; }

        public void Dispose() => World.Dispose();
    }

    private static DataFolder NewFolder()
    {
        var folder = new DataFolder(TestFolders.NewPath());
        folder.EnsureWritable();
        return folder;
    }

    [Fact]
    public void AWorldWithoutAHostedFolderTakesItsPrivateOneAwayWhenDisposed()
    {
        // Kept outside the block because the folder belongs to the world and its path is needed
        // after the world is gone.
        string root;
        using (
            var world = new World(
                new WorldOptions { Repeatable = true, HostClock = new ManualClock(new DateTime(2026, 1, 1)) }
            )
        )
        {
            // Makes this world the current one, so the static Wallet and DataPersistent calls act
            // on it. The scope closes before the world is disposed.
            using var scope = world.Enter();
            Wallet.Instance.coins = 7;
            Wallet.Save();
            root = DataPersistent.Folder.Root;
            Assert.True(File.Exists(DataPersistent.Folder.PathOf(Wallet.FileName)));
        }

        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void AFreshStartGivesDefaultsAndWritesNothingUntilSaved()
    {
        var folder = NewFolder();
        using var game = new Game(folder);
        Assert.Equal(3000, Wallet.Instance.coins);
        Assert.Equal(1, Wallet.Instance.loadedHooks);
        Assert.False(folder.Exists(Wallet.FileName));
    }

    [Fact]
    public void TenSavesInOneFrameCostOneWriteNowAndOneNextFrame()
    {
        var folder = NewFolder();
        using var game = new Game(folder);
        // The first save writes 100 at once; the other nine share one pending entry. That entry is
        // turned into text at the next step, so it holds the latest value, 109, and not the 101
        // that queued it.
        for (var i = 0; i < 10; i++)
        {
            Wallet.Instance.coins = 100 + i;
            Wallet.Save();
        }
        Assert.Equal(1, DataPersistent.PendingCount);
        Assert.Contains("\"coins\":100", folder.ReadText(Wallet.FileName));
        game.World.Step();
        Assert.Contains("\"coins\":109", folder.ReadText(Wallet.FileName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PausingAndQuittingWriteEveryPendingDocument(bool repeatable)
    {
        var folder = NewFolder();
        using var game = new Game(folder, repeatable);
        Wallet.Instance.coins = 1;
        Wallet.Save();
        // The first save of the frame is already on its way, so this second one has to wait in the
        // queue. Quitting must write it without another frame, with or without a worker.
        Wallet.Instance.coins = 2;
        Wallet.Save();
        game.World.Quit();
        Assert.Equal(0, DataPersistent.PendingCount);
        Assert.Contains("\"coins\":2", folder.ReadText(Wallet.FileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\":12")]
    [InlineData("\u0001\u0002garbage")]
    public void ADamagedDocumentIsSetAsideAndAFreshObjectTakesItsPlace(string damage)
    {
        var folder = NewFolder();
        folder.WriteText(Wallet.FileName, damage);
        using var game = new Game(folder);
        var reports = new List<string>();
        // Listening starts before the first use of Instance, as the load is what finds the damage
        // and reports it.
        ErrorReport.Reported += (tag, _) => reports.Add(tag);

        Assert.Equal(3000, Wallet.Instance.coins);
        Assert.Single(reports);
        Assert.False(folder.Exists(Wallet.FileName));
        // The bad file is renamed, not deleted, so its content can still be looked at while the
        // original name is free for a new save.
        Assert.Single(Directory.GetFiles(folder.Root, Wallet.FileName + ".damaged-*"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedWriteKeepsThePreviousDocumentAndIsReported(bool repeatable)
    {
        var folder = NewFolder();
        using var game = new Game(folder, repeatable);
        Wallet.Instance.coins = 1;
        Wallet.Save();
        // Puts the document with 1 coin firmly on disk first, also when a worker writes, so there
        // is a previous version to keep.
        DataPersistent.FlushAll();
        var reports = new List<string>();
        ErrorReport.Reported += (tag, _) => reports.Add(tag);
        // A folder where the temporary file would go makes the write fail, as a full disk does.
        Directory.CreateDirectory(folder.PathOf(Wallet.FileName + ".tmp"));

        Wallet.Instance.coins = 2;
        Wallet.Save();
        game.World.Quit();

        // New content goes to the temporary file first, so a failure there leaves the real
        // document untouched.
        Assert.Contains("\"coins\":1", folder.ReadText(Wallet.FileName));
        Assert.Single(reports);
    }

    [Fact]
    public void AWorkerWritesTheDocumentAsItStoodWhenItsTurnCameAndReadsWaitForIt()
    {
        var folder = NewFolder();
        using var game = new Game(folder, repeatable: false);
        Wallet.Instance.coins = 7;
        Wallet.Save();
        // Changed after its turn but never saved again: the file keeps what the main thread turned into bytes.
        Wallet.Instance.coins = 8;

        // The read waits for the worker's write and then loads from the file, so it gives 7
        // although the object in memory already holds 8.
        var read = DataPersistent.ReadSecuredData<Wallet>(Wallet.FileName, createNew: false);

        Assert.Equal(7, read?.coins);
    }

    [Fact]
    public void ASaveQueuedWhileTheWorkerFinishesIsStillWrittenInTheForeground()
    {
        var folder = NewFolder();
        using var game = new Game(folder, repeatable: false);
        // Whether the save lands just as the worker finishes is a matter of timing, so twenty
        // rounds give the overlap more chances to occur.
        for (var round = 0; round < 20; round++)
        {
            Wallet.Instance.coins = round;
            Wallet.Save();
            // The drain has handed its last file over and now waits for the worker: a save made now must not be
            // left in the queue once the drain ends.
            game.World.Step();
            // A second file name makes this a new queue entry instead of merging with the
            // wallet's.
            DataPersistent.WriteSecuredData("Extra", new Settings { musicOn = round % 2 == 0 });
            // Frames pass quicker than the disk: step until the worker is done, within a bounded wall time.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // The time limit turns a drain that never ends into a failed assertion below instead
            // of a hanging test.
            while (DataPersistent.isSaving && watch.Elapsed < TimeSpan.FromSeconds(10))
                game.World.Step();

            Assert.False(DataPersistent.isSaving);
            Assert.Equal(0, DataPersistent.PendingCount);
        }
    }

    [Fact]
    public void DocumentsWrittenUnderOneCultureReadTheSameUnderAnother()
    {
        var folder = NewFolder();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.25 as 1,25, so a save or load that followed the current culture
            // would break or change the number.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            // The first game is disposed before the culture changes, so its documents are written
            // under German rules.
            using (var game = new Game(folder))
            {
                Wallet.Instance.rate = 1.25;
                Wallet.Save();
                Settings.Instance.counts["a"] = 2;
                Settings.Save();
            }
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            using var again = new Game(folder);
            Assert.Equal(1.25, Wallet.Instance.rate);
            Assert.Equal(2, Settings.Instance.counts["a"]);
        }
        finally
        {
            // Restored even when an assertion fails, since later tests on this thread would
            // otherwise inherit the culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void ATypedDataFileOfAnotherShapeCountsAsDamaged()
    {
        var folder = NewFolder();
        // This is valid JSON but a list where an object is expected, so parsing alone does not
        // reveal the problem. It is treated like broken text: defaults are used and the file is
        // set aside.
        folder.WriteText(Settings.FileName, "[1,2,3]");
        using var game = new Game(folder);
        Assert.True(Settings.Instance.musicOn);
        Assert.Single(Directory.GetFiles(folder.Root, Settings.FileName + ".damaged-*"));
    }
}
