/*
 * Checks that a WorldLocal holds a separate value for each world, made by its factory on first
 * read, and that threads racing for that first read agree on one value. Both fields are static, so
 * the entered world alone decides which value is seen. Every read and write here therefore sits
 * inside an Enter scope.
 */
namespace Tessaro.Engine.Tests;

public class WorldLocalTests
{
    static readonly WorldLocal<List<int>> numbers = new(() => []);
    static readonly WorldLocal<string?> label = new(() => "made");

    [Fact]
    public void Each_world_keeps_its_own_value_and_a_null_value_counts_as_set()
    {
        using var first = new TestWorld();
        using var second = new TestWorld();
        using (first.World.Enter())
        {
            numbers.Value.Add(1);
            // A stored null must differ from no value at all: HasValue stays true and the
            // factory's "made" returns only after Reset.
            label.Value = null;
        }
        using (second.World.Enter())
        {
            Assert.Empty(numbers.Value);
            Assert.Equal("made", label.Value);
        }
        using (first.World.Enter())
        {
            Assert.Equal([1], numbers.Value);
            Assert.True(label.HasValue);
            Assert.Null(label.Value);
            label.Reset();
            Assert.False(label.HasValue);
            Assert.Equal("made", label.Value);
        }
    }

    [Fact]
    public void Values_declared_after_a_world_began_resolve_to_one_value_on_every_thread()
    {
        using var game = new TestWorld();
        var world = game.World;
        var made = 0;
        var late = new WorldLocal<object>[200];
        for (var i = 0; i < late.Length; i++)
            late[i] = new WorldLocal<object>(() =>
            {
                Interlocked.Increment(ref made);
                return new object();
            });
        var seen = new object[8][];
        Parallel.For(
            0,
            seen.Length,
            t =>
            {
                using var scope = world.Enter();
                seen[t] = [.. late.Select(local => local.Value)];
            }
        );
        Assert.All(seen, values => Assert.Equal(seen[0], values));
        // Racing threads may each run a factory, so made can lie anywhere from 200 (once per
        // local) to 1,600 (all 8 readers for each).
        Assert.InRange(made, late.Length, late.Length * seen.Length);
    }
}
