using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.Groups;

namespace Tessaro.Content.Board.Pieces;

/// <summary>Pieces of several cells that act together: cup shelf, magnet chain, ice crusher and candy cane.</summary>
public static class GroupTemplates
{
    private const string HighlightKey = "board/highlight";
    private const int MagnetOrder = BoardOrders.Block + Tessaro.Pieces.Groups.Magnet.MaskLayer + 5;

    public static readonly Template<CupShelfItem> CupShelfItem = new(nameof(CupShelfItem), BuildCup);

    public static readonly Template<Magnet> Magnet = new(nameof(Magnet), BuildMagnet);

    public static readonly Template<IceCrusher> IceCrusher = new(nameof(IceCrusher), BuildCrusher);

    public static readonly Template<CandyCane> CandyCane = new(nameof(CandyCane), BuildCane);

    /// <summary>The peppermint centre on the root, a striped stick on every arm piece; a snapped tip shatters.</summary>
    private static CandyCane BuildCane(SceneObject root)
    {
        var holder = new SceneObject("Cane", root);
        var centre = PieceKit.Part(holder, "Centre", "candy_cane", BoardOrders.Block + 1);
        var arm = PieceKit.Part(holder, "Arm", "candy_cane_arm", BoardOrders.Block);
        var cane = new CandyCane
        {
            itemID = ItemID.CandyCane,
            isBlock = true,
            canDestroyIgnoreLayer = false,
            rootObj = centre,
            pathObj = arm,
            spawnEffect = CollectEffectTemplates.ItemJump.Main,
            spawnItem = PieceTemplates.Jelly.Main,
        };
        arm.SetActive(false);
        PieceKit.Build(root, cane, PieceHits.Blocker, new PieceLook([]), "GlassBreak");
        holder.SetParent(PieceKit.ArtOf(root), keepWorld: false);
        PieceKit.AddRenderer(cane, centre);
        PieceKit.AddRenderer(cane, arm);
        cane.sprite = PieceLook.Folder + "candy_cane";
        return cane;
    }

    /// <summary>
    /// The crusher sits on the root, drawn pointing right along its bar; the ice starts at its edge and is stretched
    /// over the cells still to crush.
    /// </summary>
    private static IceCrusher BuildCrusher(SceneObject root)
    {
        var objRoot = new SceneObject("Crusher", root);
        var ice = PieceKit.Part(objRoot, "Ice", "ice_crusher", BoardOrders.Block);
        var machine = PieceKit.Part(objRoot, "Machine", "ice_crusher_root", BoardOrders.Block + 1);
        var crusher = new IceCrusher
        {
            itemID = ItemID.IceCrusher,
            isBlock = true,
            isGroupContent = true,
            canDestroyIgnoreLayer = false,
            objRoot = objRoot,
            ice = ice,
            crushParticle = BlastEffectTemplates.MatchBurst.Main,
        };
        PieceKit.Build(root, crusher, PieceHits.Blocker, new PieceLook([]), "IceCrush");
        objRoot.SetParent(PieceKit.ArtOf(root), keepWorld: false);
        PieceKit.AddRenderer(crusher, ice);
        PieceKit.AddRenderer(crusher, machine);
        crusher.sprite = PieceLook.Folder + "ice_crusher_root";
        PieceClips.Bind(root, crusher, PieceClips.Wobble, "IceCrush", [Tessaro.Pieces.Groups.IceCrusher.CrushingClip]);
        return crusher;
    }

    /// <summary>A shelf cup: chipped, then whole. Every knock sends porcelain flying and rattles the other cups.</summary>
    private static CupShelfItem BuildCup(SceneObject root)
    {
        var cup = new CupShelfItem
        {
            itemID = ItemID.CupShelfItem,
            isBlock = true,
            _hitByNearMatch = true,
            _hitByBomb = true,
            cupDestroy = BlastEffectTemplates.MatchBurst.Main,
        };
        PieceKit.Build(root, cup, PieceHits.None, new PieceLook([]), "CupClink");
        cup.isListenContentDestroy = true;
        var art = PieceKit.ArtOf(root);
        foreach (var (name, layer) in new[] { ("cup_1", 1), ("cup_2", 2) })
        {
            var holder = PieceKit.Part(art, $"Layer_{layer}", name, BoardOrders.Block);
            cup.layerObjects.Add(holder);
            PieceKit.AddRenderer(cup, holder);
        }
        cup.layerCount = cup.layerObjects.Count;
        cup.sprite = PieceLook.Folder + "cup_2";
        PieceClips.Breaks(cup, cup.layerCount, "CupClink");
        PieceClips.Bind(root, cup, PieceClips.Wobble, [.. cup.GetAnimationNames().Where(n => n != AnimName.Destroy)]);
        return cup;
    }

    /// <summary>
    /// A chain piece: the horseshoe magnet on an end, the rail on a path piece. The magnet is drawn with its poles
    /// to the right, its facing at angle 0; the rail's joints are the straight runs and the four bends.
    /// </summary>
    private static Magnet BuildMagnet(SceneObject root)
    {
        var holder = new SceneObject("Magnet", root);
        var rootObj = new SceneObject("Root", holder);
        PieceKit.TurnedPart(rootObj, "Horseshoe", "magnet", MagnetOrder, -90f);
        var pathObj = new SceneObject("Path", holder);
        var mask = new SceneObject("Mask", holder);
        mask.AddComponent(new BoardSprite { key = HighlightKey, order = MagnetOrder - 1 });
        var trail = Trail(pathObj);
        var magnet = new Magnet
        {
            itemID = ItemID.Magnet,
            isBlock = true,
            isGroupContent = true,
            rootObj = rootObj,
            pathObj = pathObj,
            objMask = mask,
            trail = trail,
            fxExplode = BlastEffectTemplates.MatchBurst.Main,
            sfxMove = "MagnetPull",
            pathOrder = BoardOrders.Block,
            trailRenderers = [.. pathObj.Children],
        };
        pathObj.SetActive(false);
        mask.SetActive(false);
        PieceKit.Build(root, magnet, PieceHits.Blocker, new PieceLook([]), "MagnetPull");
        holder.SetParent(PieceKit.ArtOf(root), keepWorld: false);
        foreach (var part in pathObj.Children.Append(rootObj.Children[0]))
            PieceKit.AddRenderer(magnet, part);
        magnet.sprite = PieceLook.Folder + "magnet";
        PieceClips.Bind(root, magnet, PieceClips.Pulse, Tessaro.Pieces.Groups.Magnet.CollectClip);
        return magnet;
    }

    // The bend is drawn joining the right and bottom sides; a quarter turn at a time gives the other three.
    private static MagnetTrail Trail(SceneObject pathObj) =>
        pathObj.AddComponent(
            new MagnetTrail
            {
                leftRight = PieceKit.Part(pathObj, "LeftRight", "magnet_path", BoardOrders.Block + 2),
                topBot = PieceKit.TurnedPart(pathObj, "TopBot", "magnet_path", BoardOrders.Block + 2, 90f),
                botRight = PieceKit.Part(pathObj, "BotRight", "magnet_path_bend", BoardOrders.Block + 2),
                topRight = PieceKit.TurnedPart(pathObj, "TopRight", "magnet_path_bend", BoardOrders.Block + 2, 90f),
                topLeft = PieceKit.TurnedPart(pathObj, "TopLeft", "magnet_path_bend", BoardOrders.Block + 2, 180f),
                botLeft = PieceKit.TurnedPart(pathObj, "BotLeft", "magnet_path_bend", BoardOrders.Block + 2, 270f),
            }
        );
}
