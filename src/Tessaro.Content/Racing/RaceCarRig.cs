/*
 * Builds one dormant car object, which the race scene hands to Game_Manager as its carRigTemplate.
 * Build makes the root, adds the components in turn and passes the vehicle and tracker on to
 * RaceCar, so those two have to exist before it. Point makes the empty child objects that RaceCar
 * and CarAI take as positions, some of them derived from BodySize.
 */
using System.Numerics;
using Tessaro.Engine.Graphics3D;
using Tessaro.Engine.Physics;
using Tessaro.Engine.Scenes;
using Tessaro.Racing;

namespace Tessaro.Content.Racing;

/// <summary>
/// The race rig a car model sits in: the vehicle and its body box, the circuit tracker, the computer driver
/// (switched off until the car is the computer's) and the points its rays start from, sized for the game's cars.
/// </summary>
public static class RaceCarRig
{
    public const string CarLayer = "RaceCar";
    /// <summary>
    /// Width, height and length of the body box. The front point and the side pivots follow from
    /// it, but the wheel points and the camera target are fixed numbers that do not move when it
    /// changes.
    /// </summary>
    private static readonly Vector3 BodySize = new(1.8f, 1.4f, 3.9f);

    public static SceneObject Build()
    {
        var root = SceneObject.Dormant("RaceCar");
        root.Tag = RaceCar.CarTag;
        Layers3D.Set(root, CarLayer);
        new SceneObject(RaceCarLook.BodyName, root);
        var vehicle = root.AddComponent(new ArcadeVehicle());
        var tracker = root.AddComponent(new CircuitTracker());
        // Raised by half the height, 0.7, so that the box spans 0 to 1.4 and its underside is
        // level with the root.
        root.AddComponent(new BoxCollider3D { Center = new(0, BodySize.Y / 2f, 0), Size = BodySize });
        var front = Point(root, "FrontCapsule", new(0, 0.6f, BodySize.Z / 2f + 0.1f));
        root.AddComponent(
            new RaceCar
            {
                vehicle = vehicle,
                pathFollower = tracker,
                cameraTarget = Point(root, "CameraTarget", new(0, 0.9f, 0)),
                frontCapsule = front,
                wheelRayPoints =
                [
                    Point(root, "WheelFR", new(0.75f, 0.5f, 1.2f)),
                    Point(root, "WheelFL", new(-0.75f, 0.5f, 1.2f)),
                ],
            }
        );
        // The mask includes the car's own layer, so the pivots stand 0.1 outside the body box: 1.8
        // / 2 + 0.1 = 1.0, against a side at 0.9.
        root.AddComponent(
            new CarAI
            {
                Enabled = false,
                myLayerMask = Layers3D.Mask(CircuitModel.WallLayer, CarLayer),
                offsetSpeedMax = 0.05f,
                offsetRandomEulerAngleMax = 8f,
                obj_pivotCheckCarCollisionFrontRight = Point(
                    root,
                    "PivotFrontRight",
                    new(BodySize.X / 2f + 0.1f, 0.6f, 1.5f)
                ),
                obj_pivotCheckCarCollisionRearRight = Point(
                    root,
                    "PivotRearRight",
                    new(BodySize.X / 2f + 0.1f, 0.6f, -1.5f)
                ),
            }
        );
        root.AddComponent(new CheckOtherCarCollision());
        return root;
    }

    private static SceneObject Point(SceneObject root, string name, Vector3 at) =>
        new(name, root) { LocalPosition = at };
}
