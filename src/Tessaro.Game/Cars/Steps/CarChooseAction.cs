using System.Globalization;

namespace Tessaro.Cars;

/// <summary>
/// A step in which the player picks one of several options: each pick is previewed on the car at once, and the
/// confirmed index is stored as decimal text and applied again when the car is restored.
/// </summary>
public class CarChooseAction : CarAction
{
    public int choosenIndex;

    public int ChoosenIndex => choosenIndex;

    public virtual void Choose(int index) => choosenIndex = index;

    /// <summary>Picks a random option and applies it; the base has no options.</summary>
    public virtual void DecorRandom() { }

    public override void SetConfirmState()
    {
        base.SetConfirmState();
        if (carActionData is not null)
            carActionData.CustomData = choosenIndex.ToString(CultureInfo.InvariantCulture);
    }

    public override void ResetState()
    {
        base.ResetState();
        Choose(-1);
    }

    public override void OnStateActive()
    {
        if (StoredIndex() is { } index)
        {
            choosenIndex = index;
            Choose(choosenIndex);
        }
    }

    /// <summary>The stored choice when it reads as a whole number.</summary>
    protected int? StoredIndex() =>
        carActionData is not null
        && int.TryParse(carActionData.customData, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? index
            : null;

    /// <summary>Stores the current choice as it stands, outside the confirm path.</summary>
    protected void StoreChoice()
    {
        if (carActionData is not null)
            carActionData.CustomData = choosenIndex.ToString(CultureInfo.InvariantCulture);
    }

    public static bool InRange(int index, int count) => index >= 0 && index < count;

    /// <summary>A uniform pick in [0, count) from the world's cosmetic random source.</summary>
    protected int RandomIndex(int count) => count <= 0 ? 0 : World.Random.Cosmetic.Next(count);
}
