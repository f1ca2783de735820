/*
 * Builds the drone's scene tree, puts the clip player on its root and returns the DR_Drone that
 * holds the player and the sparks. DroneClips finds nodes by path from that root, so the names
 * Frame, Prop1 to Prop3 and Rotor, and their nesting, must match its paths. The sparks hang on the
 * root beside the frame, outside the nodes that the clips turn, scale and switch off.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Events;
using Tessaro.Ui;

namespace Tessaro.Content.Events.DroneRise;

/// <summary>The drone figure: a body on its frame with three propellers on their masts, sparks for each, and its clips.</summary>
public static class DroneFigure
{
    const string Art = "ui/drone_rise/";
    static readonly Vector2 Size = new(240, 180);

    /// <summary>
    /// Entry i serves Prop(i + 1) and its sparks, and Build reads sparks 0 to 2, so the three
    /// entries must keep this order. The last, blue, belongs to Prop3, which breaks first.
    /// </summary>
    static readonly (Vector2 at, Color sparks)[] Masts =
    [
        (new Vector2(-98, 62), new Color(1f, 0.36f, 0.32f, 1f)),
        (new Vector2(0, 84), new Color(1f, 0.82f, 0.24f, 1f)),
        (new Vector2(98, 62), new Color(0.35f, 0.65f, 1f, 1f)),
    ];

    public static DR_Drone Build(SceneObject parent, Vector2 ground)
    {
        var root = Kit.Kit.Node(parent, "Drone", Size);
        root.Place(new Vector2(0.5f, 0f), Size, ground);
        root.Pivot = new Vector2(0.5f, 0.04f);
        var frame = Kit.Kit.Node(root.Owner, DroneClips.Frame, Size).Stretch();
        // The clips rock and squash the frame around this point, 0.3 * 180 = 54 units above its
        // lower edge.
        frame.Pivot = new Vector2(0.5f, 0.3f);
        var body = Kit.Kit.Image(frame.Owner, "Body", Art + "drone_body", Size);
        body.HitTarget = false;
        var sparks = new UiBurst[Masts.Length];
        for (var i = 0; i < Masts.Length; i++)
        {
            var prop = Kit.Kit.Node(frame.Owner, $"Prop{i + 1}", new Vector2(150, 56));
            prop.Place(new Vector2(0.5f, 0.5f), prop.SizeDelta, Masts[i].at);
            // Spin scales the Rotor while Carried and Break scale its parent, so the flicker and
            // the breaking off never write to the same scale track.
            var rotor = Kit.Kit.Image(prop.Owner, "Rotor", Art + "rotor", new Vector2(150, 56));
            rotor.HitTarget = false;
            sparks[i] = Kit
                .Kit.Node(root.Owner, $"Sparks{i + 1}", new Vector2(10, 10))
                .Owner.AddComponent(
                    new UiBurst
                    {
                        sprite = "fx/spark",
                        color = Masts[i].sparks,
                        sparks = 10,
                        scale = 80f,
                    }
                );
            sparks[i].Owner.GetComponent<UiRect>()!.AnchoredPosition = Masts[i].at;
        }
        var player = root.Owner.AddComponent(
            new ClipPlayer { Clips = DroneClips.All(), DefaultClip = DR_Drone.IdleDown }
        );
        return root.Owner.AddComponent(
            new DR_Drone
            {
                skeletonAnim = player,
                fxRed = sparks[0],
                fxYellow = sparks[1],
                fxBlue = sparks[2],
                moveUpTime = 1f,
                moveDownTime = 0.7f,
                downTimeDelay = 0.15f,
            }
        );
    }
}
