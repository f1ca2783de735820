using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public sealed partial class SimComboState
{
    private readonly record struct Limits(bool big, int preFailedMax, int norFailedMax);

    private sealed record Row(
        Func<BoosterKind, bool> first,
        Func<BoosterKind, bool> second,
        ComboStateType type,
        Limits b1,
        Limits b2
    );

    private static Limits Big(int pre, int nor) => new(true, pre, nor);

    private static Limits Small(int pre, int nor) => new(false, pre, nor);

    private static bool Square(BoosterKind type) => type == BoosterKind.Square;

    // First matching row wins. The order of the pair matters in some rows: a rocket asked before a disco makes
    // neither big, and in rocket pairs the second booster always gets the larger budget.
    private static readonly Row[] pairTable =
    [
        new(CPManager.IsDisco, CPManager.IsDisco, ComboStateType.DiscoXDisco, Big(3, 2), Big(0, 0)),
        new(CPManager.IsDisco, CPManager.IsRocket, ComboStateType.DiscoXRocket, Big(3, 1), Small(1, 0)),
        new(CPManager.IsRocket, CPManager.IsDisco, ComboStateType.DiscoXRocket, Small(1, 0), Small(3, 1)),
        new(CPManager.IsDisco, CPManager.IsBomb, ComboStateType.DiscoXBomb, Big(3, 1), Big(2, 1)),
        new(CPManager.IsBomb, CPManager.IsDisco, ComboStateType.DiscoXBomb, Big(2, 1), Big(3, 1)),
        new(CPManager.IsDisco, Square, ComboStateType.DiscoXSquare, Big(3, 1), Small(1, 0)),
        new(Square, CPManager.IsDisco, ComboStateType.DiscoXSquare, Small(1, 0), Big(3, 1)),
        new(CPManager.IsBomb, CPManager.IsBomb, ComboStateType.BombXBomb, Big(3, 1), Big(1, 1)),
        new(CPManager.IsBomb, CPManager.IsRocket, ComboStateType.BombXRocket, Big(3, 1), Small(1, 1)),
        new(CPManager.IsRocket, CPManager.IsBomb, ComboStateType.BombXRocket, Small(1, 1), Big(3, 1)),
        new(CPManager.IsBomb, Square, ComboStateType.BombXSquare, Big(3, 1), Small(0, 1)),
        new(Square, CPManager.IsBomb, ComboStateType.BombXSquare, Small(0, 1), Big(3, 1)),
        new(CPManager.IsRocket, Square, ComboStateType.RocketxSquare, Small(0, 1), Small(3, 1)),
        new(Square, CPManager.IsRocket, ComboStateType.RocketxSquare, Small(0, 1), Small(3, 1)),
        new(CPManager.IsRocket, CPManager.IsRocket, ComboStateType.RocketXRocket, Small(0, 1), Small(2, 1)),
    ];

    /// <summary>
    /// Builds the pair as asked, with its kind, its big boosters and the try limits of each booster. A pair with a
    /// plain side, or two squares, keeps the defaults (tighter for a bomb or a disco).
    /// </summary>
    public static SimComboState CreateInstance(BoosterKind booster1, BoosterKind booster2)
    {
        var state = new SimComboState { b1 = new SimBoosterState(booster1), b2 = new SimBoosterState(booster2) };
        var row = Array.Find(pairTable, r => r.first(booster1) && r.second(booster2));
        if (row is null)
        {
            state.comType = ComboStateType.SquareXSquare;
            ConfigTryBoosterState(state.b1);
            ConfigTryBoosterState(state.b2);
            return state;
        }
        state.comType = row.type;
        Apply(state.b1, row.b1);
        Apply(state.b2, row.b2);
        return state;
    }

    private static void Apply(SimBoosterState booster, Limits limits)
    {
        booster.isBigBooster = limits.big;
        ConfigTryBoosterState(booster, limits.preFailedMax, limits.norFailedMax);
    }
}
