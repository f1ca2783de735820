using System.Numerics;
using System.Runtime.InteropServices;
using Tessaro.Engine.Graphics3D;
using Camera3D = Tessaro.Engine.Graphics3D.Camera3D;
using EngineRect = Tessaro.Engine.Graphics.Rect;

namespace Tessaro.Desktop.Rendering;

/// <summary>
/// Everything the 3D pass reads to draw a frame, written down value by value: the view, the camera, the lights and
/// each visible renderer's place, mesh version, looks and paint. Two frames with equal signatures draw the same
/// pixels, so the second can show the first one's picture again.
/// </summary>
internal sealed class SceneSignature3D
{
    private List<float> values = [];
    private List<float> previousValues = [];
    private List<object> parts = [];
    private List<object> previousParts = [];

    /// <summary>Writes this frame's signature; true when it equals the last one written.</summary>
    public bool SameAsLast(Camera3D camera, EngineRect view)
    {
        (values, previousValues) = (previousValues, values);
        (parts, previousParts) = (previousParts, parts);
        values.Clear();
        parts.Clear();
        Write(view);
        Write(camera);
        // A change of quality relights the same scene.
        parts.Add(RenderPipeline3D.Active);
        foreach (var light in Light3D.All)
            Write(light);
        foreach (var renderer in MeshRenderer3D.All)
            if (renderer.IsVisible && (renderer.Owner.Layers & camera.CullingMask) != 0)
                Write(renderer);
        return CollectionsMarshal.AsSpan(values).SequenceEqual(CollectionsMarshal.AsSpan(previousValues))
            && parts.Count == previousParts.Count
            && SameParts();
    }

    /// <summary>Forgets the last signature, so the next frame is drawn afresh.</summary>
    public void Forget()
    {
        previousValues.Clear();
        values.Clear();
        parts.Clear();
        previousParts.Clear();
    }

    private bool SameParts()
    {
        for (var i = 0; i < parts.Count; i++)
            if (!ReferenceEquals(parts[i], previousParts[i]))
                return false;
        return true;
    }

    private void Write(EngineRect view)
    {
        values.Add(view.X);
        values.Add(view.Y);
        values.Add(view.Width);
        values.Add(view.Height);
    }

    private void Write(Camera3D camera)
    {
        Write(camera.ViewProjection);
        Write(camera.Owner.Position);
        var c = camera.BackgroundColor;
        Write(new Vector4(c.R, c.G, c.B, c.A));
    }

    private void Write(Light3D light)
    {
        values.Add((float)light.Kind);
        values.Add(light.Intensity);
        values.Add(light.Range);
        Write(new Vector4(light.Color.R, light.Color.G, light.Color.B, light.Color.A));
        Write(light.Owner.WorldMatrix);
    }

    private void Write(MeshRenderer3D renderer)
    {
        var mesh = renderer.Mesh!;
        parts.Add(mesh);
        values.Add(mesh.Version);
        values.Add(renderer.Owner.GetComponent<PaintableMesh3D>()?.Version ?? -1);
        Write(renderer.Owner.WorldMatrix);
        values.Add(renderer.Materials.Count);
        foreach (var material in renderer.Materials)
        {
            Write(new Vector4(material.Color.R, material.Color.G, material.Color.B, material.Color.A));
            Write(new Vector4(material.Metallic, material.Smoothness, material.Emission, material.VertexColorStrength));
            values.Add((float)material.Blend);
            values.Add(material.RenderQueue);
        }
    }

    private void Write(Vector3 v)
    {
        values.Add(v.X);
        values.Add(v.Y);
        values.Add(v.Z);
    }

    private void Write(Vector4 v)
    {
        values.Add(v.X);
        values.Add(v.Y);
        values.Add(v.Z);
        values.Add(v.W);
    }

    private void Write(Matrix4x4 m)
    {
        Write(new Vector4(m.M11, m.M12, m.M13, m.M14));
        Write(new Vector4(m.M21, m.M22, m.M23, m.M24));
        Write(new Vector4(m.M31, m.M32, m.M33, m.M34));
        Write(new Vector4(m.M41, m.M42, m.M43, m.M44));
    }
}
