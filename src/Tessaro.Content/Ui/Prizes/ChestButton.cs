using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Prizes;

/// <summary>
/// The tap on a prize's icon that lists a chest's contents: a button that leaves the squash to its press scaler,
/// which shrinks the prize while held and plays the select sound. The prize's widget switches both on for chests
/// only. The scaler works on the icon's holder, since the icon's own scale is the kind's display scale.
/// </summary>
public static class ChestButton
{
    public static (Button Button, ButtonScaler Scaler) On(Image icon)
    {
        icon.HitTarget = true;
        var button = icon.Owner.AddComponent(new Button { Squashes = false });
        var scaler = icon.Owner.AddComponent(new ButtonScaler { targetTrans = icon.Owner.Parent });
        return (button, scaler);
    }
}
