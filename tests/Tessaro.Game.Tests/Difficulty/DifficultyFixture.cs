using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;
using Tessaro.Game.Tests.Player;

namespace Tessaro.Game.Tests.Difficulty;

/// <summary>A fresh game on its own data folder whose preferences are kept in that folder, so a restart keeps them.</summary>
public sealed class DifficultyFixture : IDisposable
{
    readonly PlayerFixture game;

    public DifficultyFixture(DataFolder? folder = null, ManualClock? clock = null)
    {
        game = new PlayerFixture(folder, clock);
        Preferences = new Preferences(game.Folder);
        Preferences.Load(game.Clock.UtcNow);
        game.World.Services.Register(Preferences);
    }

    public Preferences Preferences { get; }

    public DataFolder Folder => game.Folder;

    public ManualClock Clock => game.Clock;

    public Engine.World World => game.World;

    public IEnumerable<string> Reports => World.Errors.Recent.Select(r => r.Tag);

    public void Dispose()
    {
        World.Quit();
        Preferences.Save();
        game.Dispose();
    }
}
