/*
 * Gives each widget test a world of its own with a prepared screen object; tests attach widgets
 * with Add, move time with Seconds and end the world by disposing the fixture.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Ui.Widgets;

/// <summary>A world with one screen canvas to put widgets on.</summary>
public sealed class WidgetFixture : IDisposable
{
    public WidgetFixture()
    {
        Screen = new SceneObject("Screen");
        Content.Kit.Kit.Screen(Screen);
    }

    public FoundationWorld Game { get; } = new();

    public SceneObject Screen { get; }

    public T Add<T>(string name, T component)
        where T : Component
    {
        var node = new SceneObject(name, Screen);
        // The rectangle goes on first, so that it is already there when the component is attached.
        node.AddComponent(new UiRect());
        return node.AddComponent(component);
    }

    public void Seconds(double seconds) => Game.StepSeconds(seconds);

    public void Dispose() => Game.Dispose();
}
