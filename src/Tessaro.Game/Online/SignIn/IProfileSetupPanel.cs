namespace Tessaro.Online;

/// <summary>The first-login panel where a new player picks a name and an avatar.</summary>
public interface IProfileSetupPanel
{
    /// <summary>True while the panel is on screen, waiting for the player.</summary>
    bool IsOpen { get; }

    void ActivePopup(bool value);

    /// <summary>The typed name, empty when nothing was typed.</summary>
    string GetPlayerName();

    int GetAvatarIndex();
}
