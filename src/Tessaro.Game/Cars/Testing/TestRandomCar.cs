using Tessaro.Engine.Scenes;

namespace Tessaro.Cars;

/// <summary>Spawns a copy of a car in its racing look, for developers checking that look.</summary>
public sealed class TestRandomCar : Component
{
    public CarObject? testCar;
    public CarObject? currentCar;

    protected override void OnStart()
    {
        if (testCar is null)
            return;
        currentCar = Instantiation.Clone(testCar.Owner, Owner).GetComponent<CarObject>();
        currentCar?.Owner.SetActive(true);
        currentCar?.DecorRandom();
    }
}
