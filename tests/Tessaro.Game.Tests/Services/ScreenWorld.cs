using Tessaro.Content.Popups.Framework;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Services;

/// <summary>A game on the local stand-ins with the popup layer and a toast line, as the screens' tests need.</summary>
public static class ScreenWorld
{
    public static ServiceWorld Create(string? folder = null)
    {
        var game = new ServiceWorld(folder);
        PopupLayer.Create();
        var template = new SceneObject("ToastTemplate");
        template.AddComponent(new TextPopup { textInfo = template.AddComponent(new Label()) });
        new SceneObject("Toasts").AddComponent(new TextPopupManager { template = template });
        return game;
    }

    /// <summary>The texts of the toasts on show.</summary>
    public static IEnumerable<string> Toasts() =>
        TextPopupManager.Instance!.textPopupDict.Values.Select(static t => t.textInfo.Text);
}
