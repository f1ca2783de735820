/*
 * Checks that CodeWarmer compiles a namespace's code ahead of time without running it. The tests
 * warm the sample namespace at the bottom, run its code for the first time and compare the
 * runtime's count of compiled methods before and after. Counting on the current thread alone keeps
 * work on other threads out of the figures. Witness records whether Sample's static initialiser
 * has run; nothing resets it, so Sample must first be used after the check that it has not.
 */
using System.Runtime;
using System.Runtime.CompilerServices;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Tests.Platform.WarmedSample;

namespace Tessaro.Engine.Tests.Platform
{
    public class CodeWarmerTests
    {
        [Fact]
        public void CompilesTheNamespaceWithoutRunningItsCode()
        {
            var compiled = CodeWarmer.Warm(
                [typeof(CodeWarmerTests).Assembly],
                ["Tessaro.Engine.Tests.Platform.WarmedSample"]
            );

            // The sample's methods, its constructor, its iterator's machinery, its value-type list's and table's
            // methods, the array helpers of its enum array and the enum's comparers.
            Assert.True(compiled > 10, $"compiled {compiled}");
            Assert.False(Witness.Ran, "compiling ran a static initialiser");

            // The first run, static initialiser included, finds everything compiled.
            int[] values = [1, 2];
            var sum = 0;
            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            // Foreach drives the iterator to its end inside the measured stretch, so its MoveNext
            // and its disposal are counted as well.
            foreach (var value in new Sample().Doubled(values))
                sum += value;
            var compiledAtFirstRun = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

            // Each value is doubled by the factor of 2, so 1 and 2 give 2 + 4 = 6.
            Assert.Equal(6, sum);
            Assert.True(Witness.Ran);
            Assert.Equal(0, compiledAtFirstRun);
        }

        [Fact]
        public void CompilesTheGenericMethodsItsBodiesCall()
        {
            CodeWarmer.Warm([typeof(CodeWarmerTests).Assembly], ["Tessaro.Engine.Tests.Platform.WarmedSample"]);

            var before = JitInfo.GetCompiledMethodCount(currentThread: true);
            var first = Picks.FirstKind([Kind.First]);
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

            Assert.Equal(Kind.First, first);
            Assert.Equal(0, compiled);
        }
    }
}

namespace Tessaro.Engine.Tests.Platform.WarmedSample
{
    /// <summary>
    /// The flag is kept outside Sample, because reading a static field of Sample could itself set
    /// off the initialiser under test.
    /// </summary>
    internal static class Witness
    {
        public static bool Ran;
    }

    internal static class Picks
    {
        public static Kind FirstKind(Kind[] kinds) => First(kinds);

        /// <summary>
        /// Without inlining, First of Kind stays a method of its own that must be compiled. Inlined
        /// into FirstKind, it would leave nothing for the test to measure.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static T First<T>(T[] items) => items[0];
    }

    internal enum Kind
    {
        First,
    }

    internal sealed class Sample
    {
        private static readonly int factor = Start();

        private readonly List<(int, float)> pairs = [];
        private readonly Dictionary<Kind, string> names = [];
        private readonly Kind[] kinds = [Kind.First];

        public IEnumerable<int> Doubled(IEnumerable<int> values)
        {
            // The collections add 0 + 0 + 1 - 1 and so do not change the result, but reading them
            // makes the body call into their closed generic types.
            foreach (var value in values)
                yield return value * factor + pairs.Count + names.Count + kinds.Length - 1;
        }

        private static int Start()
        {
            Witness.Ran = true;
            return 2;
        }
    }
}
