using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;
using Tessaro.Tutorials;

namespace Tessaro.Content.Cars;

/// <summary>The steps that every car builds the same way, and the table that lays a car's steps out in order.</summary>
public static class StepKit
{
    /// <summary>A hand step over the worn surfaces: washing, grinding or welding, swept from rear to front.</summary>
    public static CarWashAction Wash(WashType type, CarPart[] parts, float from = -1.5f, float to = 2.5f)
    {
        var step = new CarWashAction
        {
            parts = parts,
            washType = type,
            useEvent = true,
            washTime = 2.4f,
            fromPos = from,
            toPos = to,
            dissolveType = Ease.InOutSine,
        };
        step.Init();
        return step;
    }

    /// <summary>Worn parts swept away and their new versions swept in, in one step.</summary>
    public static CarOneTimeAction ReplaceNew(params CarPart[] parts) =>
        new() { replacePart = true, carParts = [.. parts] };

    /// <summary>Old parts taken off by themselves and cleared away half a second later.</summary>
    public static CarRemoveAction Remove(params CarPart[] parts) =>
        new() { removeCarParts = [.. parts], destroyDelayTime = 0.5f };

    /// <summary>The cracked panes knocked out, a little after the camera arrives.</summary>
    public static CarBreakGlassAction BreakGlass(CarPart glass) => new() { glassParts = [glass], delayTime = 1.2f };

    /// <summary>
    /// One of a part's shapes chosen, "none" among them; raised on the lift when it sits low. It is each car's first
    /// choice, so it carries the lesson on picking, which shows on the first car only.
    /// </summary>
    public static CarMeshChooseAction Choose(CarPart part, string[] pictures, bool needLift = false) =>
        new()
        {
            carParts = [part],
            hasOptionNone = true,
            needLift = needLift,
            optionPictures = pictures,
            tutID = TutID.CarChooseIntro,
        };

    /// <summary>The option cells of the hatchback's spoiler: none, a lip on the tail, a wing on struts.</summary>
    public static readonly string[] SpoilerPictures =
    [
        NonePicture,
        "cars/options/spoiler_lip",
        "cars/options/spoiler_wing",
    ];

    /// <summary>The option cells of the coupe's spoiler, drawn on the coupe: none, a ducktail lip, a wing on struts.</summary>
    public static readonly string[] CoupeSpoilerPictures =
    [
        NonePicture,
        "cars/options/coupe_spoiler_lip",
        "cars/options/coupe_spoiler_wing",
    ];

    /// <summary>The option cells of a pickup's roof: bare, a lamp bar, a roll bar over the bed.</summary>
    public static readonly string[] RoofPictures =
    [
        NonePicture,
        "cars/options/roof_lightbar",
        "cars/options/roof_rollbar",
    ];

    private const string NonePicture = "cars/decal_none";

    /// <summary>New parts put on, by hand or by themselves as the step says.</summary>
    public static CarInstallAction Install(params CarPart[] parts) => new() { installCarParts = [.. parts] };

    /// <summary>New glass fitted, its panes swept clear of their film.</summary>
    public static CarInstallGlassAction InstallGlass(params CarPart[] parts)
    {
        var step = new CarInstallGlassAction { installCarParts = [.. parts] };
        step.GetGlassRenderers();
        return step;
    }

    /// <summary>The lift raising or lowering the car, between the player's steps and unseen in the list.</summary>
    public static CarOneTimeAction Lift(LiftAnimType type) =>
        new()
        {
            liftCar = true,
            liftType = type,
            isHidden = true,
            waitHidden = true,
        };

    /// <summary>The body colour, sprayed by hand from a palette or the free picker.</summary>
    public static CarPaintAction BodyPaint(CarPart[] parts, Color[] colours, float from = -1.5f, float to = 2.5f)
    {
        var step = new CarPaintAction
        {
            id = CarActionID.ChangeCarColor,
            carParts = parts,
            colors = colours,
            useColorPicker = true,
            useEvent = true,
            type = CarPaintTransitionType.TopBottom,
            fromX = from,
            toX = to,
            transitionTime = 1.6f,
        };
        step.Init();
        return step;
    }

    /// <summary>A colour for a small part, spread over it from a palette.</summary>
    public static CarPaintAction PartPaint(CarPart part, Color[] colours) =>
        new()
        {
            carParts = [part],
            colors = colours,
            type = CarPaintTransitionType.Spread,
            transitionTime = 0.8f,
            partMRs = part.GetAllNewVersionObjects().Select(static o => o.GetComponent<MeshRenderer3D>()!).ToArray(),
        };

    /// <summary>The paint's finish: the car's own gloss, matte or metallic, each cell showing a ball in that finish.</summary>
    public static CarMaterialChooseAction Finish(Material3D paint, MeshRenderer3D[] painted) =>
        new()
        {
            materials = [paint, CarLooks.Matte(), CarLooks.Metallic()],
            meshRenderers = painted,
            optionPictures = FinishPictures,
            optionShines = FinishShines,
        };

    /// <summary>
    /// The option cells of the finish, in the order of its materials: gloss, matte, metal flake. Each ball is drawn in
    /// greys to be tinted in the car's paint, under its highlights and shadow in their own colours.
    /// </summary>
    public static readonly string[] FinishPictures =
    [
        "cars/options/finish_gloss",
        "cars/options/finish_matte",
        "cars/options/finish_metal",
    ];

    public static readonly string[] FinishShines =
    [
        "cars/options/finish_gloss_shine",
        "cars/options/finish_matte_shine",
        "cars/options/finish_metal_shine",
    ];

    /// <summary>The new meshes of these parts that carry the body paint.</summary>
    public static MeshRenderer3D[] PaintedMeshes(IEnumerable<CarPart> parts) =>
        parts
            .SelectMany(static p => p.GetAllNewVersionObjects())
            .Where(static o => o.Name.Contains("carbody"))
            .Select(static o => o.GetComponent<MeshRenderer3D>()!)
            .ToArray();

    /// <summary>The reveal that follows the last step; it never ends, so it stays out of the step order.</summary>
    public static CarRevealAction Reveal(SceneObject actions)
    {
        var obj = new SceneObject("Step_00_Reveal", actions);
        obj.SetActive(false);
        return obj.AddComponent(new CarRevealAction { id = CarActionID.None, isHidden = true });
    }
}

/// <summary>A car's steps in order, each on an object named for its place and identity, with its own camera.</summary>
public sealed class StepTable(CarActionManager manager, SceneObject actions)
{
    private int count;

    public CarActionManager Manager => manager;

    public CarAction Add(CarActionID id, CarAction step, Vector3 eye, Vector3 look)
    {
        var obj = new SceneObject($"Step_{++count:00}_{id}", actions);
        step.id = id;
        step.viewCam = ModelKit.ViewCam(obj, "ViewCam", eye, look);
        obj.AddComponent(step);
        manager.carActions.Add(step);
        return step;
    }

    /// <summary>
    /// The hubcaps taken off and put back with the car up on the lift: the hidden lift steps go round them, raising
    /// the car when the first starts and lowering it when the second ends. The step cameras stand under the car, so
    /// they ride up with it and see the raised car as they see it on the floor.
    /// </summary>
    public (CarAction Off, CarAction On) AddOnLift(CarAction off, CarAction on, Vector3 eye, Vector3 look)
    {
        var up = Add(CarActionID.LiftCar_Up, StepKit.Lift(LiftAnimType.LiftUp), eye, look);
        Add(CarActionID.Hubcap_Out, off, eye, look);
        Add(CarActionID.Hubcap_In, on, eye, look);
        var down = Add(CarActionID.LiftCar_Down, StepKit.Lift(LiftAnimType.LiftDown), eye, look);
        off.startOverride = up;
        on.endOverride = down;
        return (off, on);
    }

    /// <summary>The stance slider as the last step, then the reveal that never ends; the finished list.</summary>
    public CarActionManager Close(Vector3 eye, Vector3 look)
    {
        Add(CarActionID.Tire_Choose, new CarTweekAction { animClip = CarRootClips.Stance }, eye, look);
        manager.unusedActions.Add(StepKit.Reveal(actions));
        return manager;
    }
}
