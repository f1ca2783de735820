using Tessaro.Engine;
using Tessaro.Events;
using Tessaro.LiveOps;
using Tessaro.Player;

namespace Tessaro.Content.Events.EndlessTreasure;

/// <summary>The treasure's pictures: a fresh ladder, and one taken far enough that the window stays on its last four.</summary>
public static class EndlessTreasureShots
{
    public static void Register(World world, string prefix, Action<Action> build)
    {
        world.Scenes.Register(prefix + "endless-treasure", _ => build(() => Show(-1)));
        world.Scenes.Register(prefix + "endless-treasure-later", _ => build(() => Show(12)));
    }

    static void Show(int claimed)
    {
        PlayerStatus.Instance.level = 48;
        var treasure = EndlessTreasureStatus.Instance;
        treasure.StartEvent(LiveOpsID.EndlessTreasure_1, EventShots.RunEnd);
        treasure.UnlockShowed = true;
        treasure.claimedIndex = claimed;
        EndlessTreasurePopup.Instance?.ShowPopup(treasure);
    }
}
