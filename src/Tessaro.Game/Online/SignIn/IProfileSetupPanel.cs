namespace Tessaro.Online;

/// <summary>The first-login panel where a new player picks a name and an avatar.</summary>
public interface IProfileSetupPanel
{
    string EnteredName { get; }

    int SelectedAvatar { get; }

    void Show();

    void Hide();
}
