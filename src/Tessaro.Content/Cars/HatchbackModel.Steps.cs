using System.Numerics;
using Tessaro.Cars;
using Tessaro.Engine.Scenes;

namespace Tessaro.Content.Cars;

public static partial class HatchbackModel
{
    private static readonly Vector3 FrontEye = new(4.6f, 2.6f, 8.4f);
    private static readonly Vector3 FrontLook = new(0, 0.6f, 1.1f);
    private static readonly Vector3 RearEye = new(-4.6f, 2.7f, -8.4f);
    private static readonly Vector3 RearLook = new(0, 0.7f, -1.2f);
    private static readonly Vector3 SideEye = new(9f, 1.9f, 1.5f);
    private static readonly Vector3 SideLook = new(0, 0.45f, 0);
    private static readonly Vector3 HighEye = new(7.2f, 5.2f, 7.8f);
    private static readonly Vector3 HighLook = new(0, 0.8f, 0);

    /// <summary>The eighteen steps: the worn parts come off first, then the new ones go on.</summary>
    private static CarActionManager Steps(SceneObject actions, Parts parts)
    {
        var manager = actions.AddComponent(new CarActionManager());
        var n = 0;
        CarAction Remove(CarActionID id, CarPart part, Vector3 eye, Vector3 look) =>
            Add(
                manager,
                actions,
                ++n,
                id,
                new CarRemoveAction { removeCarParts = [part], destroyDelayTime = 0.5f },
                eye,
                look
            );
        CarAction Install(CarActionID id, CarPart part, Vector3 eye, Vector3 look) =>
            Add(manager, actions, ++n, id, new CarInstallAction { installCarParts = [part] }, eye, look);

        Remove(CarActionID.Frontbumper_Out, parts.FrontBumper, FrontEye, FrontLook);
        Remove(CarActionID.Rearbumper_Out, parts.RearBumper, RearEye, RearLook);
        Remove(CarActionID.Hubcap_Out, parts.Hubcaps, SideEye, SideLook);
        Remove(CarActionID.Headlight_Out, parts.Headlights, FrontEye, FrontLook);
        Remove(CarActionID.Grilles_Out, parts.Grille, FrontEye, FrontLook);
        Remove(CarActionID.Rearlight_Out, parts.Rearlights, RearEye, RearLook);
        Remove(CarActionID.OutsideMirror_Out, parts.Mirrors, HighEye, HighLook);
        Remove(CarActionID.Hood_Out, parts.Hood, FrontEye, FrontLook);
        Remove(CarActionID.Backbody_Out, parts.Body, HighEye, HighLook);
        Install(CarActionID.Backbody_In, parts.Body, HighEye, HighLook);
        Install(CarActionID.Hood_In, parts.Hood, FrontEye, FrontLook);
        Install(CarActionID.OutsideMirror_In, parts.Mirrors, HighEye, HighLook);
        Install(CarActionID.Headlight_In, parts.Headlights, FrontEye, FrontLook);
        Install(CarActionID.Grilles_In, parts.Grille, FrontEye, FrontLook);
        Install(CarActionID.Rearlight_In, parts.Rearlights, RearEye, RearLook);
        Install(CarActionID.Frontbumper_In, parts.FrontBumper, FrontEye, FrontLook);
        Install(CarActionID.Rearbumper_In, parts.RearBumper, RearEye, RearLook);
        Install(CarActionID.Hubcap_In, parts.Hubcaps, SideEye, SideLook);
        return manager;
    }

    private static CarAction Add(
        CarActionManager manager,
        SceneObject actions,
        int index,
        CarActionID id,
        CarAction step,
        Vector3 eye,
        Vector3 look
    )
    {
        var obj = new SceneObject($"Step_{index:00}_{id}", actions);
        step.id = id;
        step.viewCam = ModelKit.ViewCam(obj, "ViewCam", eye, look);
        obj.AddComponent(step);
        manager.carActions.Add(step);
        return step;
    }
}
