using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    // The special chip a candidate match would make is the rule's template, and templates are shared by every world
    // of the process: games played side by side read them at the same time. The bot points the special it pretends
    // to make, so it does that on a copy of its own in each world.
    private static readonly WorldLocal<PretendedSpecials> pretended = new(() => new PretendedSpecials());

    /// <summary>This world's copy of a special chip's template, for the bot to set up as the match would.</summary>
    private static IChip Pretended(IChip template) => pretended.Value.CopyOf(template);

    /// <summary>
    /// Makes this world's copy of the template when there is none yet, and says whether it did: the copy clones the
    /// template's whole tree, as dear as a prediction, so valuing in steps gives it a step of its own.
    /// </summary>
    private static bool PretendsFirst(IChip template)
    {
        if (pretended.Value.Holds(template))
            return false;
        Pretended(template);
        return true;
    }

    /// <summary>Copies kept under a holder that never joins a scene, so they never start, play or count on the board.</summary>
    private sealed class PretendedSpecials
    {
        private readonly SceneObject holder = SceneObject.Dormant(nameof(PretendedSpecials));
        private readonly Dictionary<IChip, IChip> copies = new(ReferenceEqualityComparer.Instance);

        public bool Holds(IChip template) => copies.ContainsKey(template);

        public IChip CopyOf(IChip template)
        {
            if (!copies.TryGetValue(template, out var copy))
                copies[template] = copy = Instantiation.Clone(template, holder);
            return copy;
        }
    }
}
