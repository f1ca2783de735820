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
        var writer = new Writer(list, view, current.Glyphs, UiGraphicsSeam.Library(world));
        foreach (var command in current.Geometry.Commands)
            writer.Write(current.Geometry, command);
        list.Clip = default;
        list.EndPass();
    }

    private sealed class State
    {
        public UiDrawList Geometry { get; } = new();

        public UiGlyphs Glyphs { get; } = new();
    }

    /// <summary>Turns interface commands into draw list geometry in the pass's device space.</summary>
    private readonly struct Writer(DrawList list, Vector2 view, UiGlyphs glyphs, SpriteLibrary? library)
    {
        public void Write(UiDrawList geometry, UiDrawCommand command)
        {
            list.Clip = command.Clip ?? default;
            if (command.Kind == UiCommandKind.Text)
                UiTextWriter.Write(list, geometry.Texts[command.TextIndex], glyphs, ToDevice);
            else
                WriteMesh(geometry, command);
        }

        private void WriteMesh(UiDrawList geometry, UiDrawCommand command)
        {
            var texture = Texture.White;
            var uv = Rect.Unit;
            if (command.Sprite is { } key && library is not null)
                library.Get(key).TryGetPixels(out texture, out uv);
            var first = int.MaxValue;
            var last = 0;
            for (var i = 0; i < command.IndexCount; i++)
            {
                var index = geometry.Indices[command.FirstIndex + i];
                first = Math.Min(first, index);
                last = Math.Max(last, index);
            }
            var vertices = new DrawVertex[last - first + 1];
            for (var i = 0; i < vertices.Length; i++)
            {
                var source = geometry.Vertices[first + i];
                // Interface texture coordinates run up the sprite; atlas rows run down the page.
                var atlasUv = new Vector2(uv.X + source.Uv.X * uv.Width, uv.Y + (1f - source.Uv.Y) * uv.Height);
                vertices[i] = new DrawVertex(ToDevice(source.Position), atlasUv, PremultipliedColor.Pack(source.Color));
            }
            var triangles = new int[command.IndexCount];
            for (var i = 0; i < triangles.Length; i++)
                triangles[i] = geometry.Indices[command.FirstIndex + i] - first;
            list.AddTriangles(texture, vertices, triangles);
        }

        private Vector3 ToDevice(Vector2 pixels) => new(pixels.X / view.X * 2f - 1f, pixels.Y / view.Y * 2f - 1f, 0f);
    }
}
