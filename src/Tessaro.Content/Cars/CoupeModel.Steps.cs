using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Tutorials;
using static Tessaro.Content.Cars.DecalKit;
using static Tessaro.Content.Cars.StepKit;

namespace Tessaro.Content.Cars;

public static partial class CoupeModel
{
    private static readonly Vector3 RearEye = new(-4.8f, 2.4f, -8.6f);
    private static readonly Vector3 RearLook = new(0, 0.5f, -1.3f);
    private static readonly Vector3 SideEye = new(9.4f, 1.8f, 1.2f);
    private static readonly Vector3 SideLook = new(0, 0.4f, 0);
    private static readonly Vector3 HighEye = new(7.6f, 5.0f, 8.0f);
    private static readonly Vector3 HighLook = new(0, 0.6f, 0);
    private static readonly Vector3 HubcapEye = new(4.2f, 0.7f, 2.6f);
    private static readonly Vector3 HubcapLook = new(0.8f, 0.3f, 1.3f);
    private static readonly Vector3 TailEye = new(5.8f, 3.0f, -6.4f);
    private static readonly Vector3 TailLook = new(0, 0.8f, -1.3f);

    /// <summary>The palette of the body colour, offered first beside the free picker.</summary>
    public static readonly Color[] BodyColours =
    [
        Color.FromHex("#ffc21a"),
        Color.FromHex("#d8232a"),
        Color.FromHex("#1e6fe0"),
        Color.FromHex("#2fb344"),
        Color.FromHex("#ff7a1a"),
        Color.FromHex("#f4f1ea"),
        Color.FromHex("#1b1f27"),
        Color.FromHex("#8a3fe0"),
        Color.FromHex("#19c2c9"),
        Color.FromHex("#ff5fa2"),
    ];

    private static readonly Color StripeInk = Color.FromHex("#1b1f27");
    private static readonly Color StripeWhite = Color.FromHex("#fbfbf6");

    /// <summary>
    /// The seventeen steps, fifteen of them the player's: wash the shell, pull the rear bumper and the broken glass,
    /// lift it to unscrew and refit the hubcaps, grind and weld, fit the new panels, then a spoiler, a colour, a
    /// finish, racing decals and a stance.
    /// </summary>
    private static CarActionManager Steps(SceneObject actions, SceneObject focus, StockPartSet parts, ModelLooks looks)
    {
        var steps = new StepTable(actions.AddComponent(new CarActionManager()), actions);
        var (rear, front) = (-Shell.HalfLength - 0.2f, Shell.HalfLength + 0.3f);
        var worn = new[] { parts.Body, parts.Hood };
        steps.Add(CarActionID.WashTheDirt, Wash(WashType.RemoveDirt, worn, rear, front), HighEye, HighLook);
        steps.Add(CarActionID.Rearbumper_Out, Remove(parts.RearBumper), RearEye, RearLook);
        steps.Add(CarActionID.Glass_Break, BreakGlass(parts.Glass), HighEye, HighLook);
        // The coupe's hubcaps come off by hand: the player holds the screwdriver on a screw, then swipes the cap away.
        // The focus camera stands under the car, so it rides up with it on the lift and frames the wheel as it is.
        parts.Hubcaps.focusCam = ModelKit.ViewCam(focus, "Hubcap_FocusCam", HubcapEye, HubcapLook, 34f);
        parts.Hubcaps.focusCam.SetActive(false);
        // The first car's parts come and go by themselves, so the lessons on holding and swiping wait for these.
        var byHand = Remove(parts.Hubcaps);
        byHand.useEvent = true;
        byHand.tutID = TutID.CarRemoveIntro;
        steps.AddOnLift(
            byHand,
            new CarInstallAction
            {
                installCarParts = [parts.Hubcaps],
                useEvent = true,
                tutID = TutID.CarInstallIntro,
            },
            SideEye,
            SideLook
        );
        steps.Add(CarActionID.RemoveRusty, Wash(WashType.RemoveRust, worn, rear, front), HighEye, HighLook).useSplash =
            true;
        steps.Add(CarActionID.Backbody_In, Wash(WashType.Weld, worn, rear, front), HighEye, HighLook).eventCamOverride =
            true;
        steps.Add(
            CarActionID.ReplaceNew,
            ReplaceNew(parts.SweptBut(parts.RearBumper, parts.Hubcaps)),
            HighEye,
            HighLook
        );
        steps.Add(CarActionID.Glass_In, InstallGlass(parts.Glass), HighEye, HighLook);
        steps.Add(CarActionID.Rearbumper_In, Install(parts.RearBumper), RearEye, RearLook);
        steps.Add(
            CarActionID.Spoiler_Choose,
            Choose(parts.Choice, CoupeSpoilerPictures, needLift: true),
            TailEye,
            TailLook
        );
        steps.Add(
            CarActionID.ChangeCarColor,
            BodyPaint(parts.SprayedWithLip, BodyColours, rear, front),
            HighEye,
            HighLook
        );
        steps.Add(CarActionID.ChangeMaterial, Finish(looks.Paint, PaintedMeshes(parts.Painted)), HighEye, HighLook);
        steps.Add(CarActionID.CarDecal, Decals(parts), HighEye, HighLook);
        return steps.Close(SideEye, SideLook);
    }

    /// <summary>No decal, twin white racing stripes nose to tail, or a dark band low along both sills.</summary>
    private static CarDecalAction Decals(StockPartSet parts)
    {
        var surface = PaintedMeshes(parts.Painted);
        var (side, top) = (SurfaceReach.Beside(surface), SurfaceReach.Above(surface));
        var stripes = Along(2.0f, -2.0f, 0.15f, z => top.At(0.2f, z));
        var sill = Along(1.8f, -1.8f, 0.1f, z => side.At(0.5f, z));
        return Step(
            parts.Body,
            surface,
            new DecalBand(
                "Racing",
                new DecalLook(StripeWhite, 0.09f, 0.2f),
                stripes,
                new Vector3(0.2f, 1.25f, 0),
                new Vector3(0.18f, 0.02f, 4.0f)
            ),
            new DecalBand(
                "Sill",
                new DecalLook(StripeInk, 0.1f, 0.2f),
                sill,
                new Vector3(0.96f, 0.5f, 0),
                new Vector3(0.02f, 0.12f, 3.6f)
            )
        );
    }
}
