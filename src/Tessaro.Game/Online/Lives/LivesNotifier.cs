using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>The badge with the number of lives received from clan mates and not yet taken.</summary>
public sealed class LivesNotifier : Component
{
    public SceneObject? notifyIcon;
    public Label? livesNumTxt;

    protected override void OnStart() => UpdateLifeNotify(PlayerStatus.Instance.Lives);

    public void UpdateLifeNotify(LifeObj lives)
    {
        var count = lives.ReceivedNum;
        notifyIcon?.SetActive(count > 0);
        if (count > 0 && livesNumTxt is not null)
            livesNumTxt.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
