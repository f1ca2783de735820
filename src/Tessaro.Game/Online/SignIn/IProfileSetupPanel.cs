namespace Tessaro.Online;

/// <summary>The first-login panel where a new player picks a name and an avatar.</summary>
public interface IProfileSetupPanel
{
    string EnteredName { get; }

    int SelectedAvatar { get; }

    /// <summary>True while the panel is on screen, waiting for the player.</summary>
    bool IsOpen { get; }

    void Show();

    void Hide();
}
