namespace Tessaro.Engine.Platform;

/// <summary>Opens an outside address (a web page or the store's page of the game) with the system's own handler.</summary>
public interface IAddressOpener
{
    /// <summary>True when the address was handed to the system; false when this host refuses or cannot open it.</summary>
    bool Open(string address);
}
