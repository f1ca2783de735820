using System.Numerics;
using Tessaro.Engine.Graphics;

namespace Tessaro.Engine.Ui;

/// <summary>
/// Adds the interface to a frame's draw list as a last pass over the whole view: sprite triangles through the sprite
/// library, text through the interface glyph atlas. The host calls it after the cameras' passes. Reads the world only.
/// </summary>
public static class UiRendering
{
    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>Appends the interface of <paramref name="world"/> to <paramref name="list"/>.</summary>
    public static void Draw(World world, DrawList list)
    {
        using var scope = world.Enter();
        if (world.GetSystem<UiSystem>() is not { } ui)
            return;
        var current = state.Value;
        ui.Draw(current.Geometry);
        var view = ui.ViewSize;
        list.BeginPass(new Rect(0, 0, view.X, view.Y), CameraClear.Nothing, Color.Clear);
        var writer = current.Writer;
        var library = UiGraphicsSeam.Library(world);
        if (library is not null)
            RasterizeMissing(current, library);
        writer.Begin(list, view, current.Glyphs, library);
        foreach (var command in current.Geometry.Commands)
            writer.Write(current.Geometry, command);
        list.Clip = default;
        list.EndPass();
    }

    /// <summary>
    /// Rasterises together, on every core, the sprites this frame needs and nobody has drawn yet: a screen shown for
    /// the first time (the home after the splash) would otherwise draw them one after another on the main thread.
    /// The frame still waits for them, so nothing appears late.
    /// </summary>
    private static void RasterizeMissing(State current, SpriteLibrary library)
    {
        var missing = current.Missing;
        foreach (var command in current.Geometry.Commands)
        {
            if (command.Sprite is { } key && library.Get(key) is { IsReady: false } sprite && !missing.Contains(sprite))
                missing.Add(sprite);
        }
        if (missing.Count > 1)
            Parallel.ForEach(missing, static sprite => sprite.TryGetPixels(out _, out _));
        // A sprite that a worker was already rasterising ahead is waited for too, or the frame would show a gap.
        foreach (var sprite in missing)
            library.AwaitRasterizing(sprite);
        missing.Clear();
    }

    private sealed class State
    {
        public List<Sprite> Missing { get; } = [];

        public UiDrawList Geometry { get; } = new();

        public UiGlyphs Glyphs { get; } = new();

        public Writer Writer { get; } = new();
    }

    /// <summary>
    /// Turns interface commands into draw list geometry in the pass's device space. One is kept per world and
    /// pointed at each frame's list, so that drawing the interface allocates nothing.
    /// </summary>
    private sealed class Writer
    {
        private readonly Func<Vector2, Vector3> toDevice;
        private DrawList list = null!;
        private Vector2 view;
        private UiGlyphs glyphs = null!;
        private SpriteLibrary? library;

        public Writer() => toDevice = ToDevice;

        public void Begin(DrawList list, Vector2 view, UiGlyphs glyphs, SpriteLibrary? library)
        {
            this.list = list;
            this.view = view;
            this.glyphs = glyphs;
            this.library = library;
        }

        public void Write(UiDrawList geometry, UiDrawCommand command)
        {
            list.Clip = command.Clip ?? default;
            if (command.Kind == UiCommandKind.Text)
                UiTextWriter.Write(list, geometry.Texts[command.TextIndex], glyphs, toDevice);
            else
                WriteMesh(geometry, command);
        }

        private void WriteMesh(UiDrawList geometry, UiDrawCommand command)
        {
            var texture = Texture.White;
            var uv = Rect.Unit;
            if (command.Sprite is { } key && library is not null)
                library.Get(key).TryGetPixels(out texture, out uv);
            var indices = geometry.Indices;
            var end = command.FirstIndex + command.IndexCount;
            for (var at = command.FirstIndex; at + 2 < end; )
            {
                int a = indices[at],
                    b = indices[at + 1],
                    c = indices[at + 2];
                // Two triangles that share a diagonal (a, b, c) and (a, c, d) go as one quad; a lone one as a folded quad.
                if (at + 5 < end && indices[at + 3] == a && indices[at + 4] == c)
                {
                    var d = indices[at + 5];
                    list.AddQuad(
                        texture,
                        Vertex(geometry, a, uv),
                        Vertex(geometry, b, uv),
                        Vertex(geometry, c, uv),
                        Vertex(geometry, d, uv)
                    );
                    at += 6;
                    continue;
                }
                var last = Vertex(geometry, c, uv);
                list.AddQuad(texture, Vertex(geometry, a, uv), Vertex(geometry, b, uv), last, last);
                at += 3;
            }
        }

        private DrawVertex Vertex(UiDrawList geometry, int index, Rect uv)
        {
            var source = geometry.Vertices[index];
            // Interface texture coordinates run up the sprite; atlas rows run down the page.
            var atlasUv = new Vector2(uv.X + source.Uv.X * uv.Width, uv.Y + (1f - source.Uv.Y) * uv.Height);
            return new DrawVertex(ToDevice(source.Position), atlasUv, PremultipliedColor.Pack(source.Color));
        }

        private Vector3 ToDevice(Vector2 pixels) => new(pixels.X / view.X * 2f - 1f, pixels.Y / view.Y * 2f - 1f, 0f);
    }
}
