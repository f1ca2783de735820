using Tessaro.Pieces.Specials;

namespace Tessaro.Rules;

/// <summary>Sets off a bomb that the end bonus placed.</summary>
public static class BonusBombs
{
    public static void Explode(ISlotContent bomb)
    {
        if (bomb is IBombShot shot)
            shot.Explode();
    }
}
