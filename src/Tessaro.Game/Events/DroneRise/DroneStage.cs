namespace Tessaro.Events;

/// <summary>One stage of the drone's ladder: the drone count that reaches it and whether its prize was taken.</summary>
[Serializable]
public sealed class DroneStage
{
    public int droneNum;
    public bool prizeClaimed;
}
