using Tessaro.Game.Tests.Services;

namespace Tessaro.Game.Tests.Difficulty;

/// <summary>A game on the local stand-ins whose remote configuration has fetched the given values.</summary>
public sealed class RemoteFixture : IDisposable
{
    readonly ServiceWorld game = new();

    public RemoteFixture(string remoteValues)
    {
        Starts.Override(game, remoteValues);
        Starts.Boot(game);
    }

    public IEnumerable<string> Reports => game.Reports;

    public void Dispose() => game.Dispose();
}
