/*
 * Lays out the pickup's restoration as an ordered table of actions, each with a camera position
 * and a point to look at. Steps receives the parts that Build has assembled, adds the actions in
 * playing order and returns the closed manager, which Build hands on when finishing the car.
 * Decals supplies the last action added, tracing its bands over the painted meshes. The order
 * carries meaning: parts come off before the body is ground and welded, and go back on before the
 * choices of roof and paint.
 */
using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using static Tessaro.Content.Cars.DecalKit;
using static Tessaro.Content.Cars.StepKit;

namespace Tessaro.Content.Cars;

public static partial class PickupModel
{
    /// <summary>
    /// Each Eye is a camera position used with the Look of the same name. The car's nose points
    /// along +Z, so a positive z stands towards the front.
    /// </summary>
    private static readonly Vector3 FrontEye = new(5.4f, 3.0f, 9.6f);
    private static readonly Vector3 FrontLook = new(0, 0.8f, 1.4f);
    private static readonly Vector3 HoodEye = new(3.6f, 4.4f, 7.4f);
    private static readonly Vector3 HoodLook = new(0, 1.0f, 1.6f);
    private static readonly Vector3 HighEye = new(8.2f, 6.0f, 8.8f);
    private static readonly Vector3 HighLook = new(0, 1.0f, 0);
    private static readonly Vector3 SideEye = new(10f, 2.3f, 1.2f);
    private static readonly Vector3 SideLook = new(0, 0.7f, 0);
    /// <summary>
    /// The one view from behind, with z at -5.8. It looks over the bed, where the roll bar option
    /// stands.
    /// </summary>
    private static readonly Vector3 RoofEye = new(6.4f, 5.4f, -5.8f);
    private static readonly Vector3 RoofLook = new(0, 1.5f, -0.3f);

    /// <summary>The palette of the body colour, offered first beside the free picker.</summary>
    public static readonly Color[] BodyColours =
    [
        Color.FromHex("#1e6fe0"),
        Color.FromHex("#d8232a"),
        Color.FromHex("#2fb344"),
        Color.FromHex("#ffc21a"),
        Color.FromHex("#f4f1ea"),
        Color.FromHex("#1b1f27"),
        Color.FromHex("#8c5a2b"),
        Color.FromHex("#ff7a1a"),
        Color.FromHex("#19c2c9"),
        Color.FromHex("#6d7680"),
    ];

    private static readonly Color[] HubcapColours =
    [
        Color.White,
        Color.FromHex("#1b1f27"),
        Color.FromHex("#ffc21a"),
        Color.FromHex("#d8232a"),
    ];

    private static readonly Color StripeSilver = Color.FromHex("#e9edf2");
    private static readonly Color StripeGold = Color.FromHex("#ffc21a");

    /// <summary>
    /// The fifteen steps: wash the truck, drop the rotten hood, knock out the glass and pull the bumper, grind and
    /// weld the body and bed, bolt on everything new, then a roof option, a colour, hubcap paint, decals and a stance.
    /// </summary>
    private static CarActionManager Steps(SceneObject actions, StockPartSet parts, ModelLooks looks)
    {
        var steps = new StepTable(actions.AddComponent(new CarActionManager()), actions);
        // The range handed to the wash, grind, weld and body paint steps runs past both ends of
        // the shell. A half length of 2.4, for example, would give -2.6 to 2.7.
        var (rear, front) = (-Shell.HalfLength - 0.2f, Shell.HalfLength + 0.3f);
        // The hood is washed along with the body because it is still on the car; the later sweeps
        // take the body alone.
        steps.Add(
            CarActionID.WashTheDirt,
            Wash(WashType.RemoveDirt, [parts.Body, parts.Hood], rear, front),
            HighEye,
            HighLook
        );
        steps.Add(
            CarActionID.Hood_Out,
            new CarRemoveAction
            {
                removeCarParts = [parts.Hood],
                fallDown = true,
                fallTime = 0.6f,
            },
            HoodEye,
            HoodLook
        );
        steps.Add(CarActionID.Glass_Break, BreakGlass(parts.Glass), HighEye, HighLook);
        // Add returns the step it has just made, which lets flags be set on it in the same
        // statement.
        steps.Add(CarActionID.Frontbumper_Out, Remove(parts.FrontBumper), FrontEye, FrontLook).useSplash = true;
        steps.Add(CarActionID.RemoveRusty, Wash(WashType.RemoveRust, [parts.Body], rear, front), HighEye, HighLook);
        // Despite the id, no part is fitted here: the action is a weld sweep over the body.
        steps
            .Add(CarActionID.Backbody_In, Wash(WashType.Weld, [parts.Body], rear, front), HighEye, HighLook)
            .eventCamOverride = true;
        // Hood and front bumper are left out because each has its own install step below.
        steps.Add(CarActionID.ReplaceNew, ReplaceNew(parts.SweptBut(parts.Hood, parts.FrontBumper)), HighEye, HighLook);
        steps.Add(CarActionID.Hood_In, Install(parts.Hood), HoodEye, HoodLook);
        steps.Add(CarActionID.Glass_In, InstallGlass(parts.Glass), HighEye, HighLook);
        steps.Add(CarActionID.Frontbumper_In, Install(parts.FrontBumper), FrontEye, FrontLook);
        // The choice part holds three options: a bare roof, the light bar and the roll bar.
        steps.Add(CarActionID.Roof_Choose, Choose(parts.Choice, RoofPictures), RoofEye, RoofLook);
        // The first colour in the palette is the same blue that the model is built with.
        steps.Add(CarActionID.ChangeCarColor, BodyPaint(parts.Painted, BodyColours, rear, front), HighEye, HighLook);
        steps.Add(CarActionID.Rim_ChangeColor, PartPaint(parts.Hubcaps, HubcapColours), SideEye, SideLook);
        steps.Add(CarActionID.CarDecal, Decals(parts), HighEye, HighLook);
        // No stance step is added above; closing the table takes the side view, and Build passes
        // the drop distance separately to Finish.
        return steps.Close(SideEye, SideLook);
    }

    /// <summary>No decal, a silver band along both flanks, or twin gold stripes over the hood.</summary>
    private static CarDecalAction Decals(StockPartSet parts)
    {
        // The bands are traced on the painted meshes themselves, so they follow the shape of the
        // bodywork.
        var surface = PaintedMeshes(parts.Painted);
        var (side, top) = (SurfaceReach.Beside(surface), SurfaceReach.Above(surface));
        // Follows the flank at height 0.86 from z 2.0 back to -2.0. The band's vectors below
        // repeat this: centre 0 and length 4.1, which is 0.05 more at each end.
        var flank = Along(2.0f, -2.0f, 0.1f, z => side.At(0.86f, z));
        // Stays within the hood, which spans 1.02 to 2.26. The middle of 2.2 and 1.1 is the 1.65
        // given below, so moving the stripe means changing both places.
        var hood = Along(2.2f, 1.1f, 0.15f, z => top.At(0.22f, z));
        // Only the two bands are listed; the choice of no decal has no entry here.
        return Step(
            parts.Body,
            surface,
            new DecalBand(
                "Band",
                new DecalLook(StripeSilver, 0.11f, 0.2f),
                flank,
                new Vector3(0.98f, 0.86f, 0),
                new Vector3(0.02f, 0.14f, 4.1f)
            ),
            new DecalBand(
                "Hoodstripes",
                new DecalLook(StripeGold, 0.1f, 0.2f),
                hood,
                new Vector3(0.22f, 1.12f, 1.65f),
                new Vector3(0.2f, 0.02f, 1.2f)
            )
        );
    }
}
