using System.Text.Json.Serialization;

namespace Tessaro.Racing;

public enum CarRaceMode
{
    Arcade = 0,
}

public enum CarRaceDifficult
{
    Easy = 0,
    Normal = 1,
    Expert = 2,
    MaxValue = 3,
}

/// <summary>
/// The race settings kept between runs: the mode, the number of players at the keyboard, how well the computer
/// drives and the player's car. Every setter saves.
/// </summary>
public sealed class CarRaceData : SecuredDataSave<CarRaceData>
{
    public CarRaceMode _raceMode = CarRaceMode.Arcade;
    public int _playerCount = 1;
    public CarRaceDifficult _difficult = CarRaceDifficult.Easy;
    public ItemID _usingCar;

    [JsonIgnore]
    public CarRaceMode raceMode
    {
        get => _raceMode;
        set
        {
            _raceMode = value;
            Save();
        }
    }

    [JsonIgnore]
    public int playerCount
    {
        get => _playerCount;
        set
        {
            _playerCount = value;
            Save();
        }
    }

    /// <summary>
    /// The computer drivers' skill. Stored as the remainder of a division by the number of skills, and never below
    /// the easiest, so that the skill tables are always indexed inside.
    /// </summary>
    [JsonIgnore]
    public CarRaceDifficult difficult
    {
        get => _difficult;
        set
        {
            _difficult = Bounded((int)value % (int)CarRaceDifficult.MaxValue);
            Save();
        }
    }

    [JsonIgnore]
    public ItemID usingCar
    {
        get => _usingCar;
        set
        {
            _usingCar = value;
            Save();
        }
    }

    /// <summary>A single player always, a known skill, and a car that can race.</summary>
    public override void OnLoaded()
    {
        base.OnLoaded();
        _playerCount = 1;
        _difficult = Bounded((int)_difficult);
        if (!CarConfigManager.IsReadyCar(_usingCar))
            usingCar = CarConfigManager.DefaultCarID;
    }

    private static CarRaceDifficult Bounded(int value) =>
        (CarRaceDifficult)Math.Clamp(value, (int)CarRaceDifficult.Easy, (int)CarRaceDifficult.Expert);
}
