using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Online;

/// <summary>The join requests the player has sent and not had answered, read again whenever the panel shows.</summary>
public sealed class SentRequests : Component
{
    public ClanRequestItemManager? requestItemManager;

    // A popup is switched on and off again while it is made; the read waits for the panel to have settled on screen.
    protected override void OnEnable() => StartRoutine(LoadWhenShown());

    IEnumerator<object?> LoadWhenShown()
    {
        yield return Wait.Frame;
        if (requestItemManager is not { } list)
            yield break;
        var clan = ClanStatus.Instance;
        clan.LoadClanRequest(() =>
        {
            if (!list.IsAlive())
                return;
            list.SetData([.. clan.requestList]);
            // The list itself only ever shows its note; a read that finds requests takes it away again.
            list.emptyRequestInfo?.SetActive(clan.requestList.Count == 0);
        });
    }
}
