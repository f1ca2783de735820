using Tessaro.Cars;

namespace Tessaro.Content.Cars;

/// <summary>Which of the game's synthesised sounds each car moment plays.</summary>
public static class CarSoundList
{
    public static List<CarSoundItem> Items() =>
        [
            new() { soundId = CarSound.Install, soundName = "SmallPrizeOnLand" },
            new() { soundId = CarSound.Remove, soundName = "Select" },
            new() { soundId = CarSound.ShakeCar, soundName = "Select" },
        ];
}
