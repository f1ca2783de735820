using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// Boosters that served one combo, or were planted for it, stop counting as partners for the next one.
public sealed partial class CPManager
{
    private static readonly ItemID[] boosterItems =
    [
        ItemID.Flyer,
        ItemID.CrossGrayBomb,
        ItemID.GrayBomb,
        ItemID.DiscoBall,
    ];

    /// <summary>
    /// After a pre-booster planting succeeded, the boosters already standing no longer count for a combo whose
    /// freshly made booster is meant to find its partner anew; squares keep counting.
    /// </summary>
    public void CheckIgnoreCurrentRemainBooster()
    {
        var made = preboosterSuccessJustNow;
        if (made == BoosterKind.Match3)
            return;
        var type = comboState.comType;
        var ignore =
            (type == ComboStateType.BombXSquare && made == BoosterKind.Cross)
            || (
                made == BoosterKind.Horizontalx5
                && type is ComboStateType.DiscoXSquare or ComboStateType.DiscoXRocket or ComboStateType.BombXRocket
            )
            || (type == ComboStateType.RocketxSquare && (IsRocket(made) || IsSquare(made)));
        if (ignore)
            MarkIgnoreBoosterType(BoosterKind.Square);
    }

    /// <summary>Marks every booster on the board except those of the given family.</summary>
    public void MarkIgnoreBoosterType(BoosterKind keep) => Mark(kind => !SameFamily(kind, keep));

    public void MarkIgnoreAllBoosterForNextCombo() => Mark(_ => true);

    /// <summary>Marks every booster except the bombs, discos and rockets that the pair itself is made of.</summary>
    public void MarkIgnoreBoosterForNextCombo()
    {
        var (b1, b2) = (comboState.b1.type, comboState.b2.type);
        var keepBombs = IsBomb(b1) || IsBomb(b2);
        var keepDiscos = b1 == BoosterKind.Horizontalx5 || b2 == BoosterKind.Horizontalx5;
        var keepRockets = IsRocket(b1) || IsRocket(b2);
        Mark(kind =>
            !(keepBombs && IsBomb(kind)) && !(keepDiscos && IsDisco(kind)) && !(keepRockets && IsRocket(kind))
        );
    }

    private static bool SameFamily(BoosterKind a, BoosterKind b) =>
        a == b || (IsRocket(a) && IsRocket(b)) || (IsDisco(a) && IsDisco(b));

    private void Mark(Func<BoosterKind, bool> marks)
    {
        foreach (var item in boosterItems)
        {
            foreach (var content in ILiveContent.GetAllAlive(item))
            {
                if (
                    content.slot is not null
                    && IsBoosterContent(content)
                    && marks(ConvertItemToCombinationType(content))
                )
                    content.ignoreNextCombo = true;
            }
        }
    }

    private static bool IsBoosterContent(ISlotContent content) =>
        content is RocketChip or CrossGrayBomb or GrayBomb or NodeBomb;
}
