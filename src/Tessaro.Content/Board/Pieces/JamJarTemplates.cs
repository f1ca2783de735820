using System.Numerics;
using Tessaro.Board;
using Tessaro.Content.Board.Effects;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Pieces.JamJars;
using Tessaro.Pieces.Vacuums;

namespace Tessaro.Content.Board.Pieces;

/// <summary>The jam jar: a jar with two layers that slides along its chain, its arrow and the stopper at an open end.</summary>
public static class JamJarTemplates
{
    private const float ArrowReach = 0.33f;
    private const float ArrowSize = 0.34f;
    private const float ShadowDrop = 0.3f;
    private static readonly string[] layerLooks = ["jam_jar_1", "jam_jar_2"];

    public static readonly Template<JamJar> JamJar = new(nameof(JamJar), BuildJar);

    private static JamJar BuildJar(SceneObject root)
    {
        var band = root.AddComponent(new SortingGroup { SortingOrder = BoardOrders.Block });
        var arrow = Arrow(root);
        var fake = new SceneObject("Fake", root);
        var fakeLayers = layerLooks.Select((look, i) => PieceKit.Part(fake, $"Layer_{i + 1}", look, 2)).ToList();
        var jar = new JamJar
        {
            itemID = ItemID.JamJar,
            isBlock = true,
            isGroupContent = true,
            _hitByNearMatch = true,
            _hitByBomb = true,
            // The kit makes the art object below; the jar slides it from cell to cell.
            moveObj = null!,
            fakeObj = fake,
            fakeLayerObjects = [.. fakeLayers],
            animFake = fake.AddComponent(new ClipPlayer { Clips = [.. FakeEntrances()] }),
            objArrow = arrow,
            edgeCorner = Stopper(root),
            band = band,
            bandOrder = BoardOrders.Block,
        };
        PieceKit.Build(root, jar, PieceHits.None, new PieceLook([]), "GlassBreak");
        jar.isListenContentDestroy = true;
        var art = PieceKit.ArtOf(root);
        jar.moveObj = art;
        jar.exitMask = Clip(art);
        jar.entryMask = Clip(fake);
        jar.corners = [Joins(root)];
        jar.destroyFxPos = art;
        var shadow = PieceKit.Part(art, "BottomShadow", "jam_jar_shadow", 0);
        shadow.LocalPosition = new Vector3(0, -ShadowDrop, 0);
        jar.objBotShadows = [shadow];
        for (var i = 0; i < layerLooks.Length; i++)
        {
            var layer = PieceKit.Part(art, $"Layer_{i + 1}", layerLooks[i], 1);
            jar.layerObjects.Add(layer);
            PieceKit.AddRenderer(jar, layer);
        }
        // A fresh jar shows its full layer and nothing of its place in a chain until it is set up.
        fake.SetActive(false);
        shadow.SetActive(false);
        arrow.SetActive(false);
        jar.edgeCorner.TurnOffAllSide();
        LinkedGroupRules.ShowLayer(jar.layerObjects, jar.layerObjects.Count);
        LinkedGroupRules.ShowLayer(jar.fakeLayerObjects, jar.fakeLayerObjects.Count);
        jar.layerCount = jar.layerObjects.Count;
        jar.sprite = PieceLook.Folder + "jam_jar_2";
        PieceClips.Breaks(jar, jar.layerCount, "GlassBreak");
        PieceClips.Bind(
            root,
            jar,
            PieceClips.Wobble,
            [
                .. new[] { Tessaro.Pieces.JamJars.JamJar.MoveLeftClip, Tessaro.Pieces.JamJars.JamJar.MoveRightClip }
                    .Append(Tessaro.Pieces.JamJars.JamJar.MoveUpDownClip)
                    .SelectMany(c => new[] { c + 1, c + 2 }),
            ]
        );
        return jar;
    }

    // Off until a wrap: then it keeps the leaving jar, or its incoming copy, inside one cell of the chain.
    private static RectMask Clip(SceneObject part)
    {
        var clip = part.AddComponent(new RectMask());
        clip.Enabled = false;
        return clip;
    }

    // The rails that join a jar's cell to its neighbours in the chain, drawn under the jars.
    private static PathJoints Joins(SceneObject root) =>
        PieceKit.Joints(new SceneObject("Joins", root), "jam_jar_join", 0);

    // The copy pops in whole, or with a little shudder when the jar it stands for is cracked.
    private static IEnumerable<Clip> FakeEntrances()
    {
        const float seconds = 0.3f;
        yield return StateLayer.Pop(AnimName.Awake);
        yield return new Clip(AnimName.DestroyAnim(1), seconds).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Smooth,
            (0f, 0f),
            (seconds / 3, 6f),
            (seconds * 2 / 3, -6f),
            (seconds, 0f)
        );
    }

    // The arrow is drawn pointing right; turned a quarter down, it points to the next cell at angle 0.
    private static SceneObject Arrow(SceneObject root)
    {
        var arrow = new SceneObject("Arrow", root);
        var picture = PieceKit.Part(arrow, "Picture", "jam_jar_arrow", 4, ArrowSize);
        picture.LocalAngle = -90f;
        picture.LocalPosition = new Vector3(0, -ArrowReach, 0);
        return arrow;
    }

    // The stopper is drawn along a cell's top edge and turned for the other three.
    private static JamJarCorner Stopper(SceneObject root)
    {
        var edge = new SceneObject("Edge", root);
        SceneObject Side(string name, float degrees) => PieceKit.TurnedPart(edge, name, "jam_jar_end", 3, degrees);
        return edge.AddComponent(
            new JamJarCorner
            {
                objTop = Side("Top", 0f),
                objLeft = Side("Left", 90f),
                objBot = Side("Bottom", 180f),
                objRight = Side("Right", 270f),
            }
        );
    }
}
