namespace Tessaro.Rules;

public abstract partial class MatchThreeSwapRule
{
    /// <summary>One match found on the board: its colour and the slots it takes.</summary>
    public sealed class Solution
    {
        public ItemColor color;
        public readonly List<Slot> slots = [];
    }
}
