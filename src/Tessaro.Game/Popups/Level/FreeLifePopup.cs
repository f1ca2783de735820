/*
 * Fills the popup from a LifeObj. The count follows that object's change event, while the sender
 * list is a snapshot, rebuilt on opening and when a fetch changes the count. ShowPopup must come
 * first, since both refreshes return early without a status.
 */
using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Online;

namespace Tessaro.Popups;

/// <summary>The lives teammates sent: how many wait, who sent them, each taken with its own button.</summary>
public sealed class FreeLifePopup : InstantiateSingletonPopup<FreeLifePopup>
{
    public Label receivedNumTxt = null!;
    public FreeLivesItemManager? freeLivesManager;

    /// <summary>Shown while nothing was received.</summary>
    public SceneObject? noLiveTxt;

    public LifeObj? lifeStatus;
    public FreeLivesItemData[] freeLivesDatas = [];

    public void ShowPopup(LifeObj lifeStatus)
    {
        // Runs before the field is replaced, while the earlier status can still be reached to drop
        // its listener.
        Forget();
        this.lifeStatus = lifeStatus;
        lifeStatus.OnVariableChange.AddListener(ShowCount);
        ShowCount();
        ShowSenders();
        // Read before the fetch for comparison: 2 then 3 rebuilds the list, 2 then 2 leaves it
        // alone.
        var before = lifeStatus.ReceivedNum;
        // Lives sent since the last fetch join the list once the server has answered.
        lifeStatus.FetchHelpedLive(() =>
        {
            if (this.IsAlive() && lifeStatus.ReceivedNum != before)
                ShowSenders();
            ShowCount();
        });
        Show(true, null, null);
    }

    public void HidePopup() => Hide();

    public override void Hide()
    {
        Forget();
        base.Hide();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Forget();
    }

    void Forget() => lifeStatus?.OnVariableChange.RemoveListener(ShowCount);

    void ShowCount()
    {
        // The fetch callback calls this unguarded, so an answer arriving after the popup is gone
        // stops here.
        if (lifeStatus is null || !this.IsAlive())
            return;
        var count = lifeStatus.ReceivedNum;
        receivedNumTxt.Text = count.ToString(CultureInfo.InvariantCulture);
        noLiveTxt?.SetActive(count == 0);
    }

    void ShowSenders()
    {
        if (lifeStatus is null)
            return;
        freeLivesDatas = [.. lifeStatus.LivesList.Select(FreeLivesItemData.From)];
        freeLivesManager?.SetData(freeLivesDatas);
    }
}
