using System.Collections;

namespace Tessaro.Pieces.JamJars;

/// <summary>After every move that spent a move, each jam jar chain steps one slot along itself.</summary>
public sealed class JamJarReaction : OneTimeReaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        ILiveContent.slotContents.TryGetValue(ItemID.JamJar, out var jars) && jars.Count > 0;

    public override IEnumerator React()
    {
        foreach (var jar in ILiveContent.GetAll(ItemID.JamJar).OfType<JamJar>().Where(j => j.isRoot).ToList())
            jar.React();
        yield break;
    }
}
