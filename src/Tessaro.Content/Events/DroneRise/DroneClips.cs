using System.Numerics;
using Tessaro.Engine.Animation;
using B = Tessaro.Engine.Animation.ClipBindings;
using D = Tessaro.Events.DR_Drone;

namespace Tessaro.Content.Events.DroneRise;

/// <summary>
/// The drone's twelve clips: hovering with three, two or one propellers, resting on the ground, rising, the two halves
/// of a fall and the snapping off of each propeller. Propeller 3 breaks first, then 2, then 1.
/// </summary>
public static class DroneClips
{
    public const string Frame = "Frame";
    public static readonly string[] Props = ["Frame/Prop1", "Frame/Prop2", "Frame/Prop3"];
    const float HoverLength = 1.2f;
    const float SpinStep = 0.06f;
    const float BreakLength = 0.45f;

    public static List<Clip> All() =>
        [
            Hover(D.Idle3, 3, 3f),
            Hover(D.Idle2, 2, 6f),
            Hover(D.Idle1, 1, 10f),
            Grounded(),
            Rise(D.RunUp3, 3, 4f),
            Rise(D.RunUp2, 2, 8f),
            Rise(D.RunUp1, 1, 12f),
            FallStart(),
            FallLand(),
            Break(D.Break3, 3),
            Break(D.Break2, 2),
            Break(D.Break1, 1),
        ];

    /// <summary>Hovering: the rotors blur, the body rocks more the fewer propellers carry it.</summary>
    static Clip Hover(string name, int propellers, float rock)
    {
        var clip = new Clip(name, HoverLength, ClipWrap.Loop).Floats(
            Frame,
            B.AngleKey,
            KeyInterpolation.Smooth,
            (0f, -rock * 0.3f),
            (HoverLength * 0.25f, rock),
            (HoverLength * 0.75f, -rock),
            (HoverLength, -rock * 0.3f)
        );
        Breathe(clip, 1.03f, HoverLength);
        return Spin(Carried(clip, propellers), propellers, HoverLength, 0.3f);
    }

    static Clip Grounded()
    {
        var clip = new Clip(D.IdleDown, 2f, ClipWrap.Loop).Floats(Frame, B.AngleKey, KeyInterpolation.Linear, (0f, 0f));
        Breathe(clip, 1.015f, 2f);
        foreach (var prop in Props)
            clip.Vectors(prop + "/Rotor", B.ScaleKey, KeyInterpolation.Linear, (0f, Vector3.One));
        return Carried(clip, 3);
    }

    /// <summary>Rising: stretched upwards, rotors at full speed, leaning the worse the fewer propellers are left.</summary>
    static Clip Rise(string name, int propellers, float lean)
    {
        var clip = new Clip(name, 0.6f, ClipWrap.Loop)
            .Floats(Frame, B.AngleKey, KeyInterpolation.Smooth, (0f, lean), (0.3f, -lean * 0.5f), (0.6f, lean))
            .Vectors(
                Frame,
                B.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, new Vector3(0.94f, 1.08f, 1f)),
                (0.3f, new Vector3(0.97f, 1.04f, 1f)),
                (0.6f, new Vector3(0.94f, 1.08f, 1f))
            );
        return Spin(Carried(clip, propellers), propellers, 0.6f, 0.15f);
    }

    /// <summary>The first half of a fall: no propeller left, the drone tumbles.</summary>
    static Clip FallStart() =>
        Carried(
            new Clip(D.FallStart, 0.6f)
                .Floats(Frame, B.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.2f, -28f), (0.4f, 22f), (0.6f, -12f))
                .Vectors(Frame, B.ScaleKey, KeyInterpolation.Linear, (0f, Vector3.One)),
            0
        );

    /// <summary>The landing half: a squash on the stage and a bounce back.</summary>
    static Clip FallLand() =>
        Carried(
            new Clip(D.FallLand, 0.5f)
                .Floats(Frame, B.AngleKey, KeyInterpolation.Smooth, (0f, -12f), (0.15f, 0f))
                .Vectors(
                    Frame,
                    B.ScaleKey,
                    KeyInterpolation.Smooth,
                    (0f, Vector3.One),
                    (0.12f, new Vector3(1.25f, 0.75f, 1f)),
                    (0.3f, new Vector3(0.92f, 1.1f, 1f)),
                    (0.5f, Vector3.One)
                ),
            0
        );

    /// <summary>The last of <paramref name="propellers"/> spins off and shrinks away while the body jolts.</summary>
    static Clip Break(string name, int propellers)
    {
        var prop = Props[propellers - 1];
        var clip = new Clip(name, BreakLength)
            .Floats(prop, B.AngleKey, KeyInterpolation.Linear, (0f, 0f), (BreakLength, 540f))
            .Vectors(
                prop,
                B.ScaleKey,
                KeyInterpolation.Smooth,
                (0f, Vector3.One),
                (0.1f, new Vector3(1.3f)),
                (BreakLength, Vector3.Zero)
            )
            .Floats(Frame, B.AngleKey, KeyInterpolation.Smooth, (0f, 0f), (0.08f, 14f), (0.2f, -10f), (BreakLength, 0f))
            .Active(prop, (0f, true), (BreakLength, false));
        for (var i = 0; i < propellers - 1; i++)
            clip.Active(Props[i], (0f, true));
        return clip;
    }

    /// <summary>The propellers still on: those carrying the drone shown whole, the broken ones gone.</summary>
    static Clip Carried(Clip clip, int propellers)
    {
        for (var i = 0; i < Props.Length; i++)
        {
            clip.Active(Props[i], (0f, i < propellers));
            clip.Vectors(Props[i], B.ScaleKey, KeyInterpolation.Linear, (0f, Vector3.One));
            clip.Floats(Props[i], B.AngleKey, KeyInterpolation.Linear, (0f, 0f));
        }
        return clip;
    }

    static void Breathe(Clip clip, float amount, float length) =>
        clip.Vectors(
            Frame,
            B.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (length * 0.5f, new Vector3(1f, amount, 1f)),
            (length, Vector3.One)
        );

    /// <summary>Each rotor's blade flattens and widens again, a quick flicker that reads as spinning.</summary>
    static Clip Spin(Clip clip, int propellers, float length, float narrow)
    {
        var steps = (int)MathF.Round(length / SpinStep);
        for (var p = 0; p < propellers; p++)
        {
            var keys = new (float, Vector3)[steps + 1];
            for (var s = 0; s <= steps; s++)
                keys[s] = (s * length / steps, new Vector3(s % 2 == 0 ? 1f : narrow, 1f, 1f));
            clip.Vectors(Props[p] + "/Rotor", B.ScaleKey, KeyInterpolation.Linear, keys);
        }
        return clip;
    }
}
