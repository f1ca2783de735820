using System.Numerics;
using Tessaro.Bots;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Testers;
using KitParts = Tessaro.Content.Kit.Kit;

namespace Tessaro.Content.Testers;

/// <summary>
/// The developer tools' parts of the level scene: the match-3 bot and the cache-file component in every build, and
/// the statistics panel when the testers' tools are on.
/// </summary>
public static class TestersSceneParts
{
    public const string BoosterNotice = "Start boosters placed!";
    private const int NoticeOrder = 60;

    public static void AddTo(SceneObject game)
    {
        new SceneObject(nameof(MatchThreeBot), game).AddComponent<MatchThreeBot>();
        var files = new SceneObject(nameof(DataAPICtrl), game);
        files.AddComponent(new DataAPICtrl { popupInfo = Notice(files) });
        if (TestersMode.Enabled)
            BotStatisticsContent.Build(game);
    }

    // A small ribbon over the top of the board, shown while the design tool's booster placement has succeeded.
    private static SceneObject Notice(SceneObject parent)
    {
        var root = new SceneObject("BoosterNotice", parent);
        KitParts.Screen(root, NoticeOrder);
        var ribbon = KitParts.Image(
            root,
            "Ribbon",
            KitSprites.Ribbon,
            new Vector2(760, 150),
            Engine.Ui.ImageType.Sliced
        );
        ribbon.Rect.Place(new Vector2(0.5f, 1f), new Vector2(760, 150), new Vector2(0, -260));
        ribbon.HitTarget = false;
        KitParts.Title(ribbon.Owner, BoosterNotice, new Vector2(620, 110), 56f);
        root.SetActive(false);
        return root;
    }
}
