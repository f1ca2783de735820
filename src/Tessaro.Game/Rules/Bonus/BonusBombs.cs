namespace Tessaro.Rules;

/// <summary>Sets off a bomb that the end bonus placed.</summary>
public static class BonusBombs
{
    public static void Explode(ISlotContent bomb)
    {
        // TODO(feature): call the bomb's own explosion once special chips expose it
    }
}
