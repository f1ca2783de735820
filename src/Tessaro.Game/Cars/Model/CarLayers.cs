/*
 * Shares the names from which CarCombiner builds its bake mask and moves parts between layers.
 */
namespace Tessaro.Cars;

/// <summary>The layer names the car scenes use.</summary>
public static class CarLayers
{
    public const string Car = "Car";
    public const string CarOld = "CarOld";
    /// <summary>
    /// Not in CarCombiner.CombinedLayers, so parts moved here drop out at the next bake.
    /// </summary>
    public const string ExcludeCombine = "ExcludeCombine";
    public const string CarFloor = "CarFloor";
    public const string Paintable = "Paintable";
    public const string Tools = "Tools";
}
