using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// The booster families and the pairs they form.
public sealed partial class CPManager
{
    public static bool IsBomb(BoosterKind type) => type == BoosterKind.Cross;

    public static bool IsDisco(BoosterKind type) => type is BoosterKind.Horizontalx5 or BoosterKind.Verticalx5;

    public static bool IsRocket(BoosterKind type) => type is BoosterKind.Horizontalx4 or BoosterKind.Verticalx4;

    private static bool IsSquare(BoosterKind type) => type == BoosterKind.Square;

    private static bool IsMix(
        BoosterKind a,
        BoosterKind b,
        Func<BoosterKind, bool> one,
        Func<BoosterKind, bool> other
    ) => (one(a) && other(b)) || (other(a) && one(b));

    public static bool IsMixDiscoXDisco(BoosterKind a, BoosterKind b) => IsMix(a, b, IsDisco, IsDisco);

    public static bool IsMixDiscoXRocket(BoosterKind a, BoosterKind b) => IsMix(a, b, IsDisco, IsRocket);

    public static bool IsMixDiscoXBomb(BoosterKind a, BoosterKind b) => IsMix(a, b, IsDisco, IsBomb);

    public static bool IsMixDiscoXSquare(BoosterKind a, BoosterKind b) => IsMix(a, b, IsDisco, IsSquare);

    public static bool IsMixBombXBomb(BoosterKind a, BoosterKind b) => IsMix(a, b, IsBomb, IsBomb);

    public static bool IsMixBombXRocket(BoosterKind a, BoosterKind b) => IsMix(a, b, IsBomb, IsRocket);

    public static bool IsMixBombXSquare(BoosterKind a, BoosterKind b) => IsMix(a, b, IsBomb, IsSquare);

    public static bool IsMixRocketXSquare(BoosterKind a, BoosterKind b) => IsMix(a, b, IsRocket, IsSquare);

    public static bool IsMixRocketXRocket(BoosterKind a, BoosterKind b) => IsMix(a, b, IsRocket, IsRocket);

    /// <summary>A board booster of kind <paramref name="onBoard"/> counts as the wished <paramref name="wished"/>.</summary>
    private static bool CountsAs(BoosterKind onBoard, BoosterKind wished) =>
        (IsRocket(wished) && IsRocket(onBoard)) || (IsDisco(wished) && IsDisco(onBoard)) || onBoard == wished;

    /// <summary>
    /// A pre-booster of kind <paramref name="made"/> counts as the wished booster. Discos always match both kinds;
    /// rockets only in the pairs with a bomb or a disco, elsewhere only their own kind.
    /// </summary>
    private static bool PreCountsAs(BoosterKind made, BoosterKind wished, BoosterKind partner)
    {
        if (IsDisco(wished))
            return IsDisco(made);
        if (IsRocket(wished) && (IsBomb(partner) || IsDisco(partner)))
            return IsRocket(made);
        return made == wished;
    }

    /// <summary>Two cells are near when they differ and their columns are at most <paramref name="range"/> apart.</summary>
    public static bool IsNearColumIndex(int2 a, int2 b, int range = 1) => a != b && Math.Abs(a.x - b.x) <= range;

    public static bool IsSameColumIndex(int2 a, int2 b) => a.x == b.x;

    /// <summary>Both contents stand in slots whose columns are at most one apart.</summary>
    public static bool IsNearColumIndex(ISlotContent? a, ISlotContent? b) =>
        a?.slot is { } slotA && b?.slot is { } slotB && Math.Abs(slotA.position.x - slotB.position.x) <= 1;

    public static bool IsPreboosterExits(List<MatchThreeSwapRule.Move>? preList) => preList is { Count: > 0 };
}
