/*
 * Builds the templates for three reward flights. Star, Book and EventItems each size the root they
 * are given, hang an inactive flying object under it and return a spawner that points at that
 * object, without adding the spawner to the root themselves. SpawnerLayer.Register hands these
 * methods to its templates as builders. Star and Book share Icon, a single image, while EventItems
 * uses Item, which holds one image per entry of EventItemSprites.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Spawners;

/// <summary>The star, book and event-item flights.</summary>
public static class SmallSpawnerTemplates
{
    const float StarSize = 130f;
    const float ItemSize = 110f;

    /// <summary>The looks of the event items, in the order of <see cref="EventItemID"/>.</summary>
    public static readonly string[] EventItemSprites =
    [
        "icons/key",
        Events.BookHuntContent.BatteryIcon,
        "icons/trophy",
        "icons/events/boat_race",
        "icons/energy",
        KitSprites.Coin,
        "icons/team_shield",
        "icons/spin_wheel",
        "icons/wheel",
        "icons/events/drone_rise",
    ];

    public static StarSpawner Star(SceneObject root)
    {
        root.AddComponent(new UiRect { SizeDelta = new Vector2(StarSize, StarSize) });
        var star = Icon(root, "Star", KitSprites.Star, StarSize);
        return new StarSpawner
        {
            spawnObj = star,
            appearParticle = Bursts.Make(root, "Appear", stars: true),
            moveTime = 0.8f,
            moveType = Ease.InOutQuad,
        };
    }

    public static BookSpawner Book(SceneObject root)
    {
        root.AddComponent(new UiRect { SizeDelta = new Vector2(StarSize, StarSize) });
        // Icon returns the outer node, so the count added below is a sibling of the "Face" image
        // and travels with the book.
        var book = Icon(root, "Book", Events.BookHuntContent.BatteryIcon, ItemSize);
        // The count stands clear below the battery and fades as a whole, outline with fill, so it reads in flight.
        var number = Kit.Kit.Title(book, "", new Vector2(ItemSize * 1.6f, 60), 44f);
        // With both boxes centred, the icon's lower edge is at -110 / 2 = -55 and the count is
        // centred at -(110 + 60) / 2 = -85, so its 60-high box spans -115 to -55 and just meets
        // the icon.
        number.Rect.AnchoredPosition = new Vector2(0, -(ItemSize + 60) / 2f);
        number.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        return new BookSpawner { spawnObj = book, appearParticle = Bursts.Make(root, "Appear", stars: true) };
    }

    public static EventItemSpawner EventItems(SceneObject root)
    {
        root.AddComponent(new UiRect { SizeDelta = new Vector2(300, 200) });
        // Handed over as spawnTransform; the item template itself hangs under the root, not under
        // this node.
        var holder = Kit.Kit.Node(root, "Items", new Vector2(10, 10));
        var text = Kit.Kit.Title(root, "", new Vector2(300, 90), 50f);
        text.Rect.AnchoredPosition = new Vector2(0, 140);
        text.Owner.SetActive(false);
        return new EventItemSpawner
        {
            spawnObj = Item(root),
            spawnTransform = holder.Owner,
            numTxt = text,
            appearParticle = Bursts.Make(root, "Appear", stars: true),
            jumpHeight = 160f,
            fallDistance = 60f,
            fallTime = 0.35f,
            moveTime = 0.7f,
            fallType = Ease.OutQuad,
            jumpType = Ease.InOutQuad,
            keySpawnOffset = 0.12f,
        };
    }

    static SceneObject Icon(SceneObject parent, string name, string sprite, float size)
    {
        var node = Kit.Kit.Node(parent, name, new Vector2(size, size));
        // The group sits on the outer node, so it covers the image and whatever a caller adds
        // beneath, as Book does with its count.
        node.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        var image = Kit.Kit.Image(node.Owner, "Face", sprite, new Vector2(size, size));
        image.PreserveAspect = true;
        image.HitTarget = false;
        node.Owner.SetActive(false);
        return node.Owner;
    }

    // One item whose look is switched to its kind.
    static SceneObject Item(SceneObject parent)
    {
        var node = Kit.Kit.Node(parent, "Item", new Vector2(ItemSize, ItemSize));
        node.Owner.AddComponent(new CanvasGroup { BlocksHits = false });
        // Sized from the sprite list, so adding a sprite adds a look without touching the loop.
        var looks = new SceneObject?[EventItemSprites.Length];
        for (var i = 0; i < looks.Length; i++)
        {
            // The index is both the sprite's place and the enum value, so a sprite out of enum
            // order would appear under another kind's name.
            var image = Kit.Kit.Image(
                node.Owner,
                ((EventItemID)i).ToString(),
                EventItemSprites[i],
                new Vector2(ItemSize, ItemSize)
            );
            image.PreserveAspect = true;
            image.HitTarget = false;
            looks[i] = image.Owner;
        }
        // Receives the looks in enum order; they are all left active here, and only the node
        // around them is hidden.
        node.Owner.AddComponent(new ObjectActiveChange { objects = looks });
        node.Owner.SetActive(false);
        return node.Owner;
    }
}
