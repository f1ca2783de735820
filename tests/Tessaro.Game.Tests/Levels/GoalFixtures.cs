using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Levels;

/// <summary>Goal records with chosen parameters, and components on objects of their own, for the goal tests.</summary>
internal static class GoalFixtures
{
    public static LevelGoalInfo Record(ILevelGoal template, params (string name, int value)[] parameters)
    {
        var info = new LevelGoalInfo(template);
        foreach (var (name, value) in parameters)
            info[name].Int = value;
        return info;
    }

    public static T Live<T>(T component)
        where T : Component
    {
        new SceneObject(typeof(T).Name).AddComponent(component);
        return component;
    }
}
