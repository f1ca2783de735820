using Tessaro.Engine.Scenes;

namespace Tessaro.Villa;

/// <summary>
/// Marks a collider as a room's wall or a door leaf, which the walk keeps its walker short of: pressed on a plain wall
/// the view would be nothing but its colour.
/// </summary>
public sealed class WallStandOff : Component;
