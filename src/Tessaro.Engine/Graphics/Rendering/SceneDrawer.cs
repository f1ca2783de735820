using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Graphics;

/// <summary>
/// Builds a frame's draw list from a world: for each enabled camera in depth order, collects the live renderers it
/// shows, sorts them (layer, order, hierarchy; sorting groups as units) and lets each append its geometry. Reads the
/// world only and reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class SceneDrawer
{
    private readonly List<SortBucket> buckets = [];
    private readonly HashSet<string> reportedLayers = [];
    private int bucketsUsed;
    private int sequence;
    private uint cullingMask;

    public SceneDrawer()
    {
        List = new DrawList();
        Context = new DrawContext(List);
    }

    /// <summary>The list the last frame was built into.</summary>
    public DrawList List { get; }

    public DrawContext Context { get; }

    /// <summary>How many renderers the last frame drew.</summary>
    public int RenderersDrawn { get; private set; }

    /// <summary>Builds the frame of <paramref name="world"/> into <see cref="List"/>.</summary>
    public DrawList Build(World world)
    {
        using var scope = world.Enter();
        List.Clear();
        List.ViewSize = Screen.Size;
        RenderersDrawn = 0;
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
            DrawCamera(world, cameras[i]);
        return List;
    }

    private void DrawCamera(World world, Camera camera)
    {
        List.BeginPass(camera.PixelRect, camera.ClearFlags, camera.BackgroundColor);
        Context.BeginCamera(camera);
        bucketsUsed = 0;
        sequence = 0;
        cullingMask = camera.CullingMask;
        var top = RentBucket();
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
            CollectRoots(scenes[s].Roots, top);
        CollectRoots(world.Scenes.Persistent.Roots, top);
        Emit(top);
        List.EndPass();
    }

    private void CollectRoots(List<SceneObject> roots, SortBucket top)
    {
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i], top, default);
    }

    private void Collect(SceneObject node, SortBucket bucket, Rect clip)
    {
        if (!node.ActiveInHierarchy || node.IsDestroying)
            return;
        var components = node.Components;
        var count = components.Count;
        // Groups and masks are rare; one pass finds them before any renderer of the object is placed.
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component is SortingGroup { IsActiveAndEnabled: true } group)
                bucket = OpenGroup(group, bucket, clip);
            else if (component is RectMask { IsActiveAndEnabled: true } mask)
                clip = ApplyMask(node, mask, clip);
        }
        if ((node.Layers & cullingMask) != 0)
        {
            for (var i = 0; i < count; i++)
            {
                if (components[i] is Renderer { IsActiveAndEnabled: true, DrawFailed: false } renderer)
                    bucket.Add(
                        Known(renderer.LayerIndex(), renderer.SortingLayerName),
                        renderer.SortingOrder,
                        sequence++,
                        new SortEntry { Clip = clip, Renderer = renderer }
                    );
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], bucket, clip);
    }

    private SortBucket OpenGroup(SortingGroup group, SortBucket parent, Rect clip)
    {
        var inner = RentBucket();
        parent.Add(
            LayerIndex(group.SortingLayerName),
            group.SortingOrder,
            sequence++,
            new SortEntry { Clip = clip, Group = inner }
        );
        return inner;
    }

    private Rect ApplyMask(SceneObject node, RectMask mask, Rect clip)
    {
        var pixels = MaskPixels(node, mask.Area);
        // An empty overlap still clips everything: keep a tiny off-screen rectangle rather than "no clip".
        var clipped = clip.Width > 0 || clip.Height > 0 ? clip.Intersect(pixels) : pixels;
        return clipped.Width > 0 && clipped.Height > 0 ? clipped : new Rect(-2, -2, 1, 1);
    }

    private Rect MaskPixels(SceneObject node, Rect area)
    {
        var matrix = node.WorldMatrix;
        var a = Context.WorldToPixels(Vector3.Transform(new Vector3(area.X, area.Y, 0), matrix));
        var b = Context.WorldToPixels(Vector3.Transform(new Vector3(area.XMax, area.Y, 0), matrix));
        var c = Context.WorldToPixels(Vector3.Transform(new Vector3(area.XMax, area.YMax, 0), matrix));
        var d = Context.WorldToPixels(Vector3.Transform(new Vector3(area.X, area.YMax, 0), matrix));
        return Rect.FromMinMax(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }

    private int LayerIndex(string name) => Known(SortingLayers.IndexOf(name), name);

    private int Known(int index, string name)
    {
        if (index >= 0)
            return index;
        if (reportedLayers.Add(name))
            World.Current.Errors.Report($"Sorting layer \"{name}\" is not defined");
        return 0;
    }

    private void Emit(SortBucket bucket)
    {
        bucket.Sort();
        for (var i = 0; i < bucket.Count; i++)
        {
            ref var entry = ref bucket.Entries[bucket.Slots[i]];
            if (entry.Group is not null)
            {
                Emit(entry.Group);
                continue;
            }
            DrawRenderer(entry.Renderer!, entry.Clip);
        }
    }

    private void DrawRenderer(Renderer renderer, Rect clip)
    {
        List.Clip = clip;
        List.Stencil = renderer.MaskInteraction switch
        {
            MaskInteraction.VisibleInsideMask => StencilMode.InsideMask,
            MaskInteraction.VisibleOutsideMask => StencilMode.OutsideMask,
            _ => StencilMode.None,
        };
        try
        {
            renderer.Draw(Context);
            RenderersDrawn++;
        }
        catch (Exception e)
        {
            // Drawing only reads the world, so a failing renderer is skipped from now on rather than switched off.
            renderer.DrawFailed = true;
            World.Current.Errors.Report($"{renderer.GetType().Name} on {renderer.Owner} draw", e);
        }
    }

    private SortBucket RentBucket()
    {
        if (bucketsUsed == buckets.Count)
            buckets.Add(new SortBucket());
        var bucket = buckets[bucketsUsed++];
        bucket.Count = 0;
        return bucket;
    }
}
