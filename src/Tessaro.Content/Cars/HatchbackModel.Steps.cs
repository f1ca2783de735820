/*
 * Lays out the hatchback's restoration as a table of steps, each pairing an action on chosen parts
 * with a camera position and the point it looks at. Build calls Steps once the part set is filled,
 * since the actions take their parts from it, and keeps the returned manager on the car. The calls
 * run in working order: strip, clean and weld, refit, then decorate.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.StepKit;

namespace Tessaro.Content.Cars;

public static partial class HatchbackModel
{
    /// <summary>
    /// The car's front is +Z and its body ends at 1.85 either way, so this eye at 8.4 stands well
    /// ahead of the nose.
    /// </summary>
    private static readonly Vector3 FrontEye = new(4.6f, 2.6f, 8.4f);
    private static readonly Vector3 FrontLook = new(0, 0.6f, 1.1f);
    private static readonly Vector3 SideEye = new(9f, 1.9f, 1.5f);
    private static readonly Vector3 SideLook = new(0, 0.45f, 0);
    private static readonly Vector3 HighEye = new(7.2f, 5.2f, 7.8f);
    private static readonly Vector3 HighLook = new(0, 0.8f, 0);
    /// <summary>
    /// The one eye with a negative Z: the spoiler sits on the tail, which the other views would
    /// show from the front.
    /// </summary>
    private static readonly Vector3 RearHighEye = new(6.2f, 3.4f, -6.0f);
    private static readonly Vector3 TailLook = new(0, 0.8f, -0.9f);

    /// <summary>The palette of the body colour, offered first beside the free picker.</summary>
    public static readonly Color[] BodyColours =
    [
        Color.FromHex("#d8232a"),
        Color.FromHex("#1e6fe0"),
        Color.FromHex("#ffc21a"),
        Color.FromHex("#2fb344"),
        Color.FromHex("#f4f1ea"),
        Color.FromHex("#ff7a1a"),
        Color.FromHex("#8a3fe0"),
        Color.FromHex("#1b1f27"),
        Color.FromHex("#19c2c9"),
        Color.FromHex("#ff5fa2"),
    ];

    /// <summary>
    /// All but white are in BodyColours too, so hubcaps can match the body.
    /// </summary>
    private static readonly Color[] HubcapColours =
    [
        Color.White,
        Color.FromHex("#ffc21a"),
        Color.FromHex("#1b1f27"),
        Color.FromHex("#d8232a"),
    ];

    /// <summary>
    /// The eighteen steps, sixteen of them the player's: the first few strip the wreck by themselves, then the player
    /// washes it, grinds and welds the
    /// body, swap in the new panels, then make the car the player's own with a spoiler, a colour, a finish, decals,
    /// painted hubcaps and a stance.
    /// </summary>
    private static CarActionManager Steps(SceneObject actions, StockPartSet parts, ModelLooks looks)
    {
        var steps = new StepTable(actions.AddComponent(new CarActionManager()), actions);
        var body = new[] { parts.Body, parts.Hood };
        steps.Add(CarActionID.Frontbumper_Out, Remove(parts.FrontBumper), FrontEye, FrontLook);
        steps.Add(CarActionID.Glass_Break, BreakGlass(parts.Glass), HighEye, HighLook);
        // Both halves of the hubcap work are registered here, so no hubcap install appears among
        // the refitting steps below.
        var (hubOut, _) = steps.AddOnLift(Remove(parts.Hubcaps), Install(parts.Hubcaps), SideEye, SideLook);
        hubOut.useSplash = true;
        steps.Add(CarActionID.WashTheDirt, Wash(WashType.RemoveDirt, body), HighEye, HighLook);
        steps.Add(CarActionID.RemoveRusty, Wash(WashType.RemoveRust, body), HighEye, HighLook);
        // Welding goes through the same helper as dirt and rust, told apart by its wash type.
        steps.Add(CarActionID.Backbody_In, Wash(WashType.Weld, body), HighEye, HighLook).eventCamOverride = true;
        // The front bumper and hubcaps are left out because their own steps put them back.
        steps.Add(
            CarActionID.ReplaceNew,
            ReplaceNew(parts.SweptBut(parts.FrontBumper, parts.Hubcaps)),
            HighEye,
            HighLook
        );
        steps.Add(CarActionID.Glass_In, InstallGlass(parts.Glass), HighEye, HighLook);
        steps.Add(CarActionID.Frontbumper_In, Install(parts.FrontBumper), FrontEye, FrontLook);
        steps.Add(CarActionID.Spoiler_Choose, Choose(parts.Choice, SpoilerPictures), RearHighEye, TailLook);
        steps.Add(CarActionID.ChangeCarColor, BodyPaint(parts.SprayedWithLip, BodyColours), HighEye, HighLook);
        // The meshes are gathered now, while the model is built, so renderers added to the parts
        // later are not in this array.
        steps.Add(CarActionID.ChangeMaterial, Finish(looks.Paint, PaintedMeshes(parts)), HighEye, HighLook);
        steps.Add(CarActionID.CarDecal, Decals(parts), HighEye, HighLook);
        steps.Add(CarActionID.Hubcap_Paint, PartPaint(parts.Hubcaps, HubcapColours), SideEye, SideLook);
        return steps.Close(SideEye, SideLook);
    }

    /// <summary>
    /// The StepKit qualifier is needed: the bare name would find this method, not the imported one.
    /// </summary>
    private static MeshRenderer3D[] PaintedMeshes(StockPartSet parts) => StepKit.PaintedMeshes(parts.Painted);
}
