using System.Globalization;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Online;

/// <summary>
/// The lives teammates sent: fetched each time the panel opens, listed with their senders, and taken one at a
/// time. Lives already waiting are shown even when the fetch fails.
/// </summary>
public sealed class FreeLives : Component
{
    public Label? receivedLivesNumTxt;
    public FreeLivesItemManager? freeLivesManager;
    public LivesNotifier? livesNotifier;
    public FreeLivesItemData[] freeLivesDatas = [];
    public LifeObj? lifeInfo;

    protected override void OnCreate()
    {
        lifeInfo = PlayerStatus.Instance.Lives;
        lifeInfo.OnVariableChange.AddListenerOnce(OnLiveChange);
    }

    protected override void OnDestroyed() => lifeInfo?.OnVariableChange.RemoveListener(OnLiveChange);

    protected override void OnEnable() => StartRoutine(Refresh());

    // One frame later, so that a panel opened for the first time has its list made before it is filled.
    IEnumerator<object?> Refresh()
    {
        UpdateLiveNumTxt();
        freeLivesManager?.ShowLoading(true);
        yield return null;
        PlayerStatus.Instance.Lives.FetchHelpedLive(LoadFreeLivesData);
    }

    /// <summary>Shows the panel over its screen; showing it fetches what was sent since.</summary>
    public void Open() => Owner.SetActive(true);

    public void Close() => Owner.SetActive(false);

    public void OnLiveChange() => UpdateLiveNumTxt();

    public void UpdateLiveNumTxt()
    {
        var lives = PlayerStatus.Instance.Lives;
        livesNotifier?.UpdateLifeNotify(lives);
        if (receivedLivesNumTxt is null)
            return;
        var count = lives.ReceivedNum;
        receivedLivesNumTxt.Text =
            "You got "
            + count.ToString(CultureInfo.InvariantCulture)
            + (count == 1 ? " live from your teammate!" : " lives from your teammate!");
    }

    public void LoadFreeLivesData()
    {
        if (!this.IsAlive())
            return;
        freeLivesDatas = [.. PlayerStatus.Instance.Lives.LivesList.Select(FreeLivesItemData.From)];
        freeLivesManager?.SetData(freeLivesDatas);
        UpdateLiveNumTxt();
    }

    public void RemoveLiveData(int index)
    {
        if (index >= 0 && index < freeLivesDatas.Length)
            freeLivesDatas[index] = null!;
    }
}
