using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Physics;

/// <summary>A vehicle's knock against a wall or another vehicle, told once when the touch begins.</summary>
/// <param name="Other">The wall's or the other vehicle's object.</param>
/// <param name="RelativeSpeed">How fast the two came together.</param>
/// <param name="Normal">Seen from above, the direction that pushes this vehicle away.</param>
public readonly record struct VehicleContact(SceneObject Other, float RelativeSpeed, Vector3 Normal);
