namespace Tessaro.Events;

/// <summary>What the two team events' icons and popups share: the network check, the item flight and the way home.</summary>
public static class TeamEventScreens
{
    const float ItemScale = 0.8f;
    const float HomeReturnDelay = 0.1f;

    /// <summary>The team standings live on the server: without the network the player is told so and nothing opens.</summary>
    public static bool Offline()
    {
        if (Connection.IsReachable)
            return false;
        Popups.NoInternetPopup.Open(false);
        return true;
    }

    /// <summary>A won level's items fly from the icon's spawn place onto the icon, each landing with its pulse.</summary>
    public static void FlyItems(InfoBase icon, EventItemID item, int number, Action? onComplete)
    {
        if (SpawnerManager.Instance?.GetSpawnerInstance<EventItemSpawner>() is not { } spawner)
        {
            SafeInvokeUtil.SafeInvoke(onComplete);
            return;
        }
        var start = icon.spawnPosition ?? icon.Owner;
        spawner.SetPositionAndTarget(start.Position, icon.Owner);
        spawner.SpawnEventItem(item, number, number, ItemScale, icon.OnItemCollect, onComplete);
    }

    /// <summary>After a board closes: back over the popups it faded, or the home slides in.</summary>
    public static void AfterBoardHidden(BasePopup board)
    {
        if (HomeManager.Instance is not { } home || PopupManager.Instance?.CurrentPopupNumber > 1)
            board.ShowOthers();
        else
            home.PlayHomeAnimation(null, true, HomeReturnDelay, null);
    }

    public static void SlideHomeIn() => HomeManager.Instance?.PlayHomeAnimation(null, true, HomeReturnDelay, null);
}
