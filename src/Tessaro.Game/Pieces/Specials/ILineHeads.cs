using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Specials;

/// <summary>A destroy effect that emits one flying head per side of a rocket's line and reports where they are.</summary>
public interface ILineHeads
{
    void SetSides(IReadOnlyList<Side> sides, Dictionary<Side, SceneObject> heads, bool vertical);
}
