/*
 * Assembles a small object tree with a virtual camera and a clip that carries it in an arc past
 * the given position. The clip moves only the camera's position, while LookAtPoint holds the spot
 * it aims at. Build returns the clip player with its root switched off, so the caller has to
 * activate that root before the film can run.
 */
using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Villa;

namespace Tessaro.Content.Villa;

/// <summary>The villa's overview film: a camera gliding along the front of the villa being decorated, rooms in view.</summary>
public static class VillaTour
{
    public const string ClipName = "Tour";
    private const float Seconds = 7f;
    private const int TourPriority = 60;

    public static ClipPlayer Build(Vector3 groupAt)
    {
        var root = new SceneObject("VillaTourFilm") { LocalPosition = groupAt };
        // The clip finds this object by the name "Eye", so the two strings must match. Its keys at
        // 0, 3.5 and 7 seconds take over from this resting position.
        var eye = new SceneObject("Eye", root) { LocalPosition = new(-9, 6, 9) };
        eye.AddComponent(
            new VirtualCamera3D
            {
                Priority = TourPriority,
                FieldOfView = 52f,
                Channels = VillaRooms.VillaChannel,
            }
        );
        eye.AddComponent(new LookAtPoint { target = new(0, 0.4f, -0.8f) });
        var director = root.AddComponent(
            new ClipPlayer
            {
                Clips =
                [
                    new Clip(ClipName, Seconds).Vectors(
                        "Eye",
                        ClipBindings.LocalPositionKey,
                        KeyInterpolation.Smooth,
                        (0f, new Vector3(-11, 5.5f, 8)),
                        (Seconds * 0.5f, new Vector3(0, 9, 12)),
                        (Seconds, new Vector3(11, 5.5f, 8))
                    ),
                ],
            }
        );
        root.SetActive(false);
        return director;
    }
}
