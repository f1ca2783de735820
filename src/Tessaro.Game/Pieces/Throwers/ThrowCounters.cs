namespace Tessaro.Pieces.Throwers;

/// <summary>The need that all throwers of one kind share in a level: what is still to land, and still to be sent.</summary>
public sealed class ThrowCounters
{
    /// <summary>Items still to be placed on the board; the throwers close when it reaches 0.</summary>
    public int realGenerateCount;

    /// <summary>Items not yet sent on their way; a throw that cannot land gives its item back.</summary>
    public int prepareGenerateCount;

    public void Set(int need) => realGenerateCount = prepareGenerateCount = need;
}
