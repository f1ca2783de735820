namespace Tessaro.Events;

/// <summary>How the Drone Rise is played; its texts belong to its layout.</summary>
public sealed class DroneRiseInfoPopup : InstantiateSingletonPopup<DroneRiseInfoPopup>
{
    public void ShowPopup() => Show(true, null, null);
}
