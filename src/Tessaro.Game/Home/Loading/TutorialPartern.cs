using Tessaro.Engine.Scenes;

namespace Tessaro.Home;

/// <summary>Shows one of its objects, chosen at random when it starts.</summary>
public sealed class TutorialPartern : Component
{
    public SceneObject[] parterns = [];

    protected override void OnStart()
    {
        if (parterns.Length == 0)
            return;
        foreach (var partern in parterns)
            partern.SetActive(false);
        parterns[World.Random.Cosmetic.Next(parterns.Length)].SetActive(true);
    }
}
