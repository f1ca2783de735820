using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Board;

/// <summary>When a reaction runs: once in a turn that spent a move, or once in every turn.</summary>
[Flags]
public enum ReactionType
{
    Move = 1,
    Match = 2,
}

/// <summary>What a finished reaction routine asks of the level rule.</summary>
public enum ReactionResult
{
    /// <summary>Done; let the board fall before the next reaction.</summary>
    Gravity = 0,

    /// <summary>Let the board fall, then run this reaction again from the start.</summary>
    GravityAndRepeate = 1,

    /// <summary>Done; go on with the next reaction at once.</summary>
    Complete = 2,
}

/// <summary>
/// A behaviour that pieces run on their own between moves (a frog jumps, water spreads). One instance per class
/// serves every piece of that class; the registry is sorted by priority when the level starts.
/// </summary>
public abstract class Reaction
{
    private static readonly WorldLocal<List<Reaction>> registry = new(() => []);

    public static List<Reaction> reactions => registry.Value;

    /// <summary>Smaller runs first.</summary>
    public abstract int GetPriority();

    public abstract IEnumerator React();

    public abstract ReactionType GetReactionType();

    public virtual bool IsSuitable() => true;

    /// <summary>Forgets what the reaction remembered of the last turn.</summary>
    public virtual void Reset() { }

    /// <summary>Registers one instance of the reaction class, once.</summary>
    public static void AddReaction(Type reactionType)
    {
        if (reactions.Any(r => r.GetType() == reactionType))
            return;
        reactions.Add((Reaction)Activator.CreateInstance(reactionType)!);
    }

    public static void AddReaction<T>()
        where T : Reaction, new() => AddReaction(typeof(T));

    /// <summary>Sorts the registry by priority and returns the registry itself.</summary>
    public static List<Reaction> GetReactions()
    {
        var sorted = reactions.OrderBy(r => r.GetPriority()).ToList();
        reactions.Clear();
        reactions.AddRange(sorted);
        return reactions;
    }

    /// <summary>Drops the reactions that belong to one level.</summary>
    public static void CleanReactions() => reactions.RemoveAll(r => r is OneTimeReaction);
}

/// <summary>A reaction that belongs to one level: dropped when the next level starts.</summary>
public abstract class OneTimeReaction : Reaction;
