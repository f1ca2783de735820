using System.Collections.Concurrent;
using Tessaro.Engine;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

/// <summary>
/// A piece's clip-name cache is static, so the games that autoplay runs side by side fill it from several threads at
/// once; the first uses of one name must neither corrupt the cache nor report an error in any game.
/// </summary>
public class AnimatorStatesTests
{
    private const int Games = 6;
    private const int Names = 3_000;

    [Fact]
    public void GamesOnSeveralThreadsFillOneNameCacheTogether()
    {
        var cache = new ConcurrentDictionary<string, int>();
        var failures = new ConcurrentBag<string>();
        Parallel.For(
            0,
            Games,
            new ParallelOptions { MaxDegreeOfParallelism = Games },
            game =>
            {
                using var world = new World(new WorldOptions { Repeatable = true, Seed = game + 1 });
                using var scope = world.Enter();
                var reports = ErrorReport.Count;
                var animator = new SceneObject("Piece").AddComponent<ClipStateMachine>();
                for (var i = 0; i < Names; i++)
                    animator.PlayNamed(cache, $"clip_{i}", fadeSeconds: 0.2f);
                if (ErrorReport.Count != reports)
                    failures.Add($"game {game}: {ErrorReport.Count - reports} error reports");
            }
        );
        Assert.Empty(failures);
        Assert.Equal(Names, cache.Count);
        Assert.All(cache, entry => Assert.Equal(ClipHash.Of(entry.Key), entry.Value));
    }
}
