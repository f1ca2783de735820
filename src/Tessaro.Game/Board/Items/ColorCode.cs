using Tessaro.Engine;
using Tessaro.GameCore;

namespace Tessaro.Board;

/// <summary>
/// Sets of candidate colours packed into one integer (the sum of their flags), with the running session's colours.
/// The smart generator's search reads these tables from its own thread; they are set up before a search starts.
/// </summary>
public static class ColorCode
{
    public const int Red = 1;
    public const int Green = 2;
    public const int Blue = 4;
    public const int Yellow = 8;
    public const int Purple = 16;
    public const int Orange = 32;
    public const int Unknown = 64;
    public const int Uncolored = 128;
    public const int Block = 256;
    public const int Empty = 512;

    private const int CodeCount = 32;

    /// <summary>The physical colours: 1, 2, 4, 8, 16.</summary>
    public static readonly int[] allMatchColors = [Red, Green, Blue, Yellow, Purple];

    private static readonly int[] singleColors = [Red, Green, Blue, Yellow, Purple, Orange];

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The colours of the running level session.</summary>
    public static List<int> sessionColors => state.Value.sessionColors;

    /// <summary>The code of all session colours; -1 until the first <see cref="Init(IEnumerable{ItemColor})"/>.</summary>
    public static int sessionUnknownColor => state.Value.sessionUnknownColor;

    /// <summary>Entry k lists the physical colours whose bit is set in k, in physical order; empty until set up.</summary>
    public static List<int>[] CodeToCodeListDic => state.Value.codeToCodeList;

    /// <summary>Sets the session's colours from its colour mask (the mask's values, in its order) and builds the tables.</summary>
    public static void Init(IEnumerable<ItemColor> sessionMaskColors)
    {
        var current = state.Value;
        current.sessionColors.Clear();
        foreach (var color in sessionMaskColors)
            current.sessionColors.Add((int)color);
        current.sessionUnknownColor = current.sessionColors.Sum();
        current.codeToCodeList = BuildCodeTable();
    }

    public static int ToCode(ItemColor c) => (int)c;

    public static int ToCode(IEnumerable<ItemColor> colors) => colors.Sum(c => (int)c);

    /// <summary>The colours of a code; a code of 32 or more stands for every session colour. The list is shared.</summary>
    public static List<int> ToColorCodes(int code) =>
        code < CodeToCodeListDic.Length ? CodeToCodeListDic[code] : sessionColors;

    /// <summary>A random colour of the code from the shared generator; 0 when the code holds none.</summary>
    public static int GetRandom(int code) => Utils.GetRandom(ToColorCodes(code));

    /// <summary>The session colours that share a bit with the code, in session order.</summary>
    public static List<ItemColor> ToItemColors(int code) =>
        [.. sessionColors.Where(c => (c & code) != 0).Select(c => (ItemColor)c)];

    public static bool IsMatchable(int code) => code < Unknown;

    public static bool IsFixedMatchable(int code) => Array.IndexOf(singleColors, code) >= 0;

    public static bool IsUnknown(int code) => code < Unknown && !IsFixedMatchable(code);

    private static List<int>[] BuildCodeTable()
    {
        var table = new List<int>[CodeCount];
        for (var code = 0; code < CodeCount; code++)
        {
            table[code] = [];
            for (var bit = 0; bit < allMatchColors.Length; bit++)
            {
                if ((code & (1 << bit)) != 0)
                    table[code].Add(allMatchColors[bit]);
            }
        }
        return table;
    }

    private sealed class State
    {
        public readonly List<int> sessionColors = [];
        public int sessionUnknownColor = -1;
        public List<int>[] codeToCodeList = [];
    }
}
