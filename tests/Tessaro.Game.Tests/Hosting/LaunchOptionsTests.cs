/*
 * Covers the command line parser and the saving of preferences across a restart. A good command
 * line gives options and a null error; a bad one gives null options and a message for the user.
 * The restart test boots the game twice on one folder.
 */
using Tessaro.Content.Boot;
using Tessaro.Engine.Storage;

namespace Tessaro.Game.Tests.Hosting;

public class LaunchOptionsTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed's value starts with a dash and must still be read as a value, while the last
        // option stands alone without one.
        var options = LaunchOptionsParser.Parse(
            [
                "--data-dir",
                "/tmp/x",
                "--size",
                "540x960",
                "--seed",
                "-7",
                "--server",
                "http://localhost:5000",
                "--testers",
            ],
            out var error
        );
        Assert.Null(error);
        Assert.Equal(
            new LaunchOptions
            {
                DataDir = "/tmp/x",
                Size = (540, 960),
                Seed = -7,
                Server = "http://localhost:5000",
                Testers = true,
            },
            options
        );
    }

    /// <summary>
    /// 10x10 is well formed yet gets the same message as 540, so size is checked for range as well
    /// as shape.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "Unknown option \"--fullscreen\"")]
    [InlineData("--seed", "needs a value")]
    [InlineData("--seed 1.5", "not a whole number")]
    [InlineData("--size 540", "WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "WIDTHxHEIGHT")]
    [InlineData("--size -540x960", "WIDTHxHEIGHT")]
    [InlineData("--server file:///etc/passwd", "not an http")]
    [InlineData("--exit-after-frames 0", "positive")]
    public void AWrongOptionGetsAClearMessage(string args, string message)
    {
        // Splitting on spaces turns "--seed" into a single argument with no value after it, which
        // is the missing value case.
        Assert.Null(LaunchOptionsParser.Parse(args.Split(' '), out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void ClosingWritesThePreferencesAndARestartReadsThem()
    {
        var folder = BootFixture.FreshFolder();
        // The block disposes the first game before the second starts. Nothing saves explicitly, so
        // the value can only survive if closing writes it.
        using (var first = BootFixture.Start(folder))
            first.World.Services.Get<Preferences>().SetInt("launches", 1);
        using var second = BootFixture.Start(folder);
        Assert.Equal(1, second.World.Services.Get<Preferences>().GetInt("launches"));
    }
}
