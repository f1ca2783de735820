using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>The boosters whose pictures the loading scene shows.</summary>
public enum BoosterPattern
{
    Bomb = 0,
    Rocket = 1,
    Flyer = 2,
}

/// <summary>One pattern of the loading scene and the object that shows it.</summary>
public sealed class PatternHandler
{
    public BoosterPattern patternType;

    public SceneObject? pattern;
}
