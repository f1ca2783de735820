using Tessaro.Engine;

namespace Tessaro.Testers;

/// <summary>
/// The chance in the testers' own actions, such as the cell a special is dropped on: a stream of their own, seeded
/// from the game's seed under its own name.
/// </summary>
/// <remarks>
/// A tester's pick stands in for a choice from outside the game. Drawn from the game's shared stream, it moved what
/// the generator dealt and the flyers and start boosters drew after it, so that a game with a tester's special in it
/// went on differently from the same game with the special placed by hand.
/// </remarks>
public static class TesterDraws
{
    private const string StreamName = "testers";

    private static readonly WorldLocal<LockedRandom> stream = new(static () => new LockedRandom(StreamName));

    /// <summary>A uniformly chosen element, or the type's empty value for an empty list.</summary>
    public static T? Pick<T>(IReadOnlyList<T> items) =>
        items.Count == 0 ? default : items[stream.Value.Next(0, items.Count)];
}
