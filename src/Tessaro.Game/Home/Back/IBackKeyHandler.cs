namespace Tessaro.Home;

/// <summary>A popup whose back-key action is not its close button (the level-complete popup answers with its tap).</summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}
