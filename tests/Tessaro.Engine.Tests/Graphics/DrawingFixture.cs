/*
 * Sets up the scene that drawing tests share. Add puts a RecordingRenderer on a new object, Build
 * draws the world, and the renderer writes its owner's name to Drawn, so that list ends up in draw
 * order.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Graphics;

/// <summary>A world with an orthographic camera over a 100 x 100 view, and helpers to add renderers.</summary>
internal sealed class DrawingFixture : IDisposable
{
    public DrawingFixture()
    {
        Screen.Size = new Vector2(100, 100);
        var eye = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) };
        // A half height of 50 over 100 pixels makes one unit one pixel, with -50 to 50 in view.
        Camera = eye.AddComponent(new Camera { OrthographicSize = 50 });
    }

    /// <summary>
    /// Initialisers run before the constructor body, so the world exists by the time the camera's
    /// object is made.
    /// </summary>
    public TestWorld Test { get; } = new();

    public Camera Camera { get; }

    public SceneDrawer Drawer { get; } = new();

    /// <summary>
    /// Shared with the recording renderers and not cleared by Build, so names from repeated builds
    /// add up.
    /// </summary>
    public List<string> Drawn { get; } = [];

    public DrawList Build() => Drawer.Build(Test.World);

    public SceneObject Add(string name, string layer = SortingLayers.Default, int order = 0, SceneObject? parent = null)
    {
        var node = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        node.AddComponent(new RecordingRenderer(Drawn) { SortingLayerName = layer, SortingOrder = order });
        return node;
    }

    public void Dispose() => Test.Dispose();
}

/// <summary>Writes its owner's name down when drawn.</summary>
internal sealed class RecordingRenderer(List<string> drawn) : Renderer
{
    public override void Draw(DrawContext context) => drawn.Add(Owner.Name);
}
