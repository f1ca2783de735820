/*
 * Checks the random sources, URandom, the shared draws in Utils and ListUtil, and SeededStream,
 * together with the easing curves. Exact expected numbers matter because a seed must reproduce the
 * same game. URandom keeps its own state in last, whereas the shared draws take theirs from the
 * current world and so need a FoundationWorld open.
 */
using Tessaro.GameCore;

namespace Tessaro.Game.Tests.Foundation;

public class RandomTests
{
    [Fact]
    public void URandom_follows_the_linear_congruential_sequence()
    {
        var random = new URandom(0);
        // From state 0 the multiplication adds nothing, so the first state is the increment
        // itself, 1013904223. Value divides the state by 2^32.
        Assert.Equal(1013904223f / 4294967296f, random.Value());
        Assert.Equal(1013904223, random.last);
        Assert.Equal(1196435762, random.Evaluate(random.last));
        Assert.Equal(1013904223, URandom.GetCode(""));
    }

    [Fact]
    public void Keyed_values_repeat_and_leave_the_sequence_alone()
    {
        var random = new URandom(42);
        var keyed = random.Value("colour");
        // A keyed value depends on the seed and the key alone and does not advance last, so it can
        // be asked for at any moment without shifting later draws.
        Assert.Equal(42, random.last);
        Assert.Equal(keyed, random.Value("colour"));
        Assert.Equal(keyed, new URandom(42).Value("colour"));
    }

    [Fact]
    public void A_negative_state_gives_the_value_of_its_magnitude()
    {
        var negative = new URandom(0, -1000);
        var fromNegative = negative.Value();
        // One step gives -1000 * 1664525 + 1013904223 = -650620777. The state stays negative, and
        // dropping the sign keeps the value from falling below 0.
        Assert.Equal(-650620777, negative.last);
        Assert.Equal(650620777f / 4294967296f, fromNegative);
    }

    [Fact]
    public void Ranges_accept_their_bounds_in_either_order()
    {
        var random = new URandom(7);
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(random.Range(7, 3), 3, 7);
            Assert.InRange(random.Range(7f, 3f), 3f, 7f);
        }
        // The next state is 2^32 - 1, whose value rounds to exactly 1 in single precision.
        var edge = new URandom(0, 653637408);
        // Uses a separate generator, because Value advances the state and edge must still stand
        // just before the extreme draw.
        Assert.Equal(1f, new URandom(0, 653637408).Value());
        // The upper bound is inclusive, giving four results. Scaling a value of exactly 1 by 4
        // would yield 4, so the result has to be held at 3.
        Assert.Equal(3, edge.Range(0, 3));
    }

    [Fact]
    public void The_shared_draw_keeps_its_bounds()
    {
        using var game = new FoundationWorld();
        Assert.Equal(5, Utils.RandomInt(5, 5));
        // Here the upper bound is exclusive, so (0, 1) can only give 0, while equal bounds return
        // that bound. Reversed bounds throw, unlike in URandom.Range.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, Utils.RandomInt(0, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.RandomInt(2, 1));
    }

    [Fact]
    public void The_same_world_seed_gives_the_same_draws()
    {
        // Opens a new world per call, so the shared generator starts again from seed 77 both
        // times. The closing integer also shows that the shuffle used up the same number of draws.
        int[] Draws()
        {
            using var game = new FoundationWorld(seed: 77);
            var list = Enumerable.Range(0, 10).ToList();
            ListUtil.Shuffle(list);
            return [.. list, Utils.RandomInt(0, 1000)];
        }

        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void Easing_curves()
    {
        // The first half is 2t², so 0.25 gives 0.125; the second mirrors it as 1 - 2(1 - t)², so
        // 0.75 gives 0.875.
        Assert.Equal(0.125f, EasingFunctions.easeInOutQuad(0.25f));
        Assert.Equal(0.875f, EasingFunctions.easeInOutQuad(0.75f));
        Assert.Equal(0.5f, EasingFunctions.easeInOutQuad(0.5f));
        Assert.Equal(0.3f, EasingFunctions.linear(0.3f));
    }

    /// <summary>
    /// The seeds include both integer limits; int.MinValue is special because its magnitude does
    /// not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(486187739)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_seeded_stream_draws_as_a_generator_made_with_its_seed_and_again_once_reseeded(int seed)
    {
        // Starts from a different seed and draws 900 numbers, so any state that Reseed failed to
        // reset would show in the comparison.
        var stream = new SeededStream(seed ^ 0x5a5a5a5a);
        Draws(stream);
        stream.Reseed(seed);

        Assert.Equal(Draws(new Random(seed)), Draws(stream));
    }

    // Past the table's 56 numbers, with every kind of draw the game asks for, a range wider than an integer's too.
    private static List<double> Draws(Random random) => Draws(random.Next, random.Next, random.Next, random.NextDouble);

    private static List<double> Draws(SeededStream stream) =>
        Draws(stream.Next, stream.Next, stream.Next, stream.NextDouble);

    /// <summary>
    /// Draws six kinds of number in a fixed order, 150 times over. The order matters, since each
    /// draw moves the generator on, and a double holds an int exactly, so one list can carry both.
    /// </summary>
    private static List<double> Draws(
        Func<int> next,
        Func<int, int> below,
        Func<int, int, int> between,
        Func<double> fraction
    ) =>
        [
            .. Enumerable
                .Range(0, 150)
                .SelectMany(_ =>
                    new double[]
                    {
                        next(),
                        below(10),
                        between(-5, 5),
                        between(int.MinValue, int.MaxValue),
                        between(0, int.MaxValue),
                        fraction(),
                    }
                ),
        ];
}
