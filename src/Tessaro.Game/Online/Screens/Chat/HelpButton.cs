using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>The clan tab's ask-for-lives button, with the wait before the player may ask again.</summary>
public sealed class HelpButton : Component
{
    public const int InactiveLook = 0;
    public const int ActiveLook = 1;

    public Button? button;
    public Color grayMat = Color.FromHex("#9a9a9a");
    public ObjectActiveChange? state;
    public Label? restoreTimeTxt;

    protected override void OnCreate()
    {
        var clan = ClanStatus.Instance;
        if (restoreTimeTxt is not null)
            restoreTimeTxt.Text = clan.HelpRestoreRemainTime;
        clan.OnHelpRestoreTick.AddListenerOnce(OnRestoreTick);
        clan.OnHelpRestoreEnd.AddListenerOnce(OnRestoreEnd);
    }

    protected override void OnDestroyed()
    {
        var clan = ClanStatus.Instance;
        clan.OnHelpRestoreTick.RemoveListener(OnRestoreTick);
        clan.OnHelpRestoreEnd.RemoveListener(OnRestoreEnd);
    }

    public void SetActive(bool value)
    {
        state?.ChangeState(value ? ActiveLook : InactiveLook);
        // The button stays pressable while greyed: a press then tells the player how long to wait.
        if ((button?.Target as Image ?? button?.Owner.GetComponent<Image>()) is { } image)
            image.Color = value ? Color.White : grayMat;
    }

    void OnRestoreTick(string remaining)
    {
        if (restoreTimeTxt is not null)
            restoreTimeTxt.Text = remaining;
    }

    void OnRestoreEnd() => SetActive(true);
}
