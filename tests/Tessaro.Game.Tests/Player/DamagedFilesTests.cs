using Tessaro.Engine.Testing;
using Tessaro.Game.Tests.Hosting;
using Tessaro.Popups;

namespace Tessaro.Game.Tests.Player;

/// <summary>
/// The real game's files, damaged one at a time: the game starts, sets the damaged file aside, reports it, and keeps
/// what every other file holds.
/// </summary>
public sealed class DamagedFilesTests
{
    private static readonly string[] damages = ["truncated", "empty", "noise"];

    // Some states are first read by the services as the home opens, a few frames in.
    private const int StartFrames = 30;

    [Fact]
    public void EachDamagedFileIsSetAsideWhileTheOthersKeepTheirValues()
    {
        var saved = BootFixture.FreshFolder();
        var files = PlayAndQuit(saved);
        Assert.True(files.Length >= 4, "files written: " + string.Join(", ", files));

        foreach (var file in files)
        foreach (var damage in damages)
        {
            var copy = CopyOf(saved);
            Damage(Path.Combine(copy, file), damage);
            // The first scene reads the files, so the damage is reported in the first frame; the counts below judge it.
            using var driver = BootFixture.Start(copy, static d => d.Expect(static _ => true));
            driver.Step(StartFrames);
            using var scope = driver.Host.World.Enter();
            var kept = Stored.Read();

            // The preferences belong to the engine, which reports on the world's channel; the game's own states
            // report through the game's channel, which the world's records too.
            var reports = driver.Host.World.Errors.Count;
            Assert.True(reports >= 1, $"{file} {damage}: no report");
            Assert.Single(Directory.GetFiles(copy, file + ".damaged-*"));
            Assert.True(reports <= 2, $"{file} {damage}: {reports} reports");
            Stored.AssertKeptExcept(kept, file);
        }
    }

    private static string[] PlayAndQuit(string folder)
    {
        using var driver = BootFixture.Start(folder);
        using (driver.Host.World.Enter())
        {
            Stored.Write();
            driver.Host.World.Quit();
        }
        return Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().Where(IsGameFile).ToArray();
    }

    // The behaviour counters' file copy is read only while their document holds none, which a played game's does;
    // its own damage is covered with the behaviour record. The analytics logs are only ever added to, never read as
    // state.
    private static bool IsGameFile(string name) =>
        !name.Contains(".damaged-")
        && !name.EndsWith(".lock")
        && !name.EndsWith(".jsonl")
        && name != PRManager.ArrayFileName;

    private static string CopyOf(string folder)
    {
        var copy = BootFixture.FreshFolder();
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    private static void Damage(string path, string how)
    {
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "truncated":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            default:
                var noise = new byte[Math.Max(16, bytes.Length)];
                new System.Random(bytes.Length).NextBytes(noise);
                noise[0] = 1;
                File.WriteAllBytes(path, noise);
                break;
        }
    }

    /// <summary>One recognisable value in each of the player's files, and which file holds it.</summary>
    private sealed record Stored(int Level, int Coins, int Rockets, int Hammers, bool MusicOn)
    {
        public static void Write()
        {
            PlayerStatus.Instance.level = 7;
            PlayerStatus.Instance.coinNum = 4321;
            PlayerStatus.Save();
            BoosterStatus.Instance.Rocket.number = 9;
            BoosterStatus.Instance.Save();
            PowerUpStatus.Instance.hammer.num = 8;
            PowerUpStatus.Save();
            SettingOptions.Instance.MusicOn = false;
            SettingOptions.Save();
            Tessaro.Services.Ads.AdsDataManager.Instance.Item(Tessaro.Services.Ads.AdLocation.AddMove);
            Tessaro.Services.Ads.AdsDataManager.Save();
        }

        public static Stored Read()
        {
            // The advertisement counters are first read when a video is offered; reading them here plays that part.
            _ = Tessaro.Services.Ads.AdsDataManager.Instance;
            return new(
                PlayerStatus.Instance.level,
                PlayerStatus.Instance.coinNum,
                BoosterStatus.Instance.Rocket.number,
                PowerUpStatus.Instance.hammer.num,
                SettingOptions.Instance.MusicOn
            );
        }

        public static void AssertKeptExcept(Stored read, string damaged)
        {
            if (damaged != nameof(PlayerStatus))
                Assert.Equal((7, 4321), (read.Level, read.Coins));
            if (damaged != nameof(BoosterStatus))
                Assert.Equal(9, read.Rockets);
            if (damaged != nameof(PowerUpStatus))
                Assert.Equal(8, read.Hammers);
            if (damaged != nameof(SettingOptions))
                Assert.False(read.MusicOn);
        }
    }
}
