using Tessaro.Engine.Graphics3D;

namespace Tessaro.Engine.Physics;

/// <summary>
/// A component beside a trigger collider that hears about walkers entering it, staying in it (once per move) and
/// leaving it. The collider passed is the walker's.
/// </summary>
public interface ITriggerListener3D
{
    void OnTriggerEnter3D(Collider3D other) { }

    void OnTriggerStay3D(Collider3D other) { }

    void OnTriggerExit3D(Collider3D other) { }
}
