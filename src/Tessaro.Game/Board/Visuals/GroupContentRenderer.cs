using Tessaro.BoardView;
using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>The slot-renderer templates of one content kind; renderer i draws layer i + 1 and deeper.</summary>
public sealed class ItemIDRenderer
{
    public ItemID id;
    public List<SlotRenderer> renderers = [];
}

/// <summary>Draws all contents of one kind as joined areas, one nested area per layer.</summary>
public class GroupContentRenderer : Foundation.Singleton<GroupContentRenderer>
{
    public List<ItemIDRenderer> itemIDRenderers = [];
    public readonly Dictionary<ItemID, List<SlotRenderer>> renderers = [];

    /// <summary>Redraws one kind through the scene's renderer; nothing without one.</summary>
    public static void Rebuild(ItemID itemID) => Instance?.RebuildAreas(itemID);

    public void RebuildAreas(ItemID id)
    {
        var list = RenderersOf(id);
        var candidates = Slot
            .allActive.Values.Select(s => (slot: s, content: s.GetContent(c => c.itemID == id && !c.destroying)))
            .Where(p => p.content is not null)
            .ToList();
        // With no candidate left every renderer is emptied: a last content taken off by Hide must not stay drawn.
        for (var i = 0; i < list.Count; i++)
        {
            var cells = candidates.Where(p => p.content!.layer >= i + 1).Select(p => p.slot.position).ToList();
            list[i].Rebuild(cells);
        }
    }

    private List<SlotRenderer> RenderersOf(ItemID id)
    {
        // A level's end returns its drawings to their pools; the next level of the scene takes fresh ones.
        if (renderers.TryGetValue(id, out var list) && list.TrueForAll(IsShowing))
            return list;
        renderers[id] = list = [];
        var entry = itemIDRenderers.FirstOrDefault(r => r.id == id);
        if (entry is null || Content.Instance is not { } catalogue)
            return list;
        foreach (var template in entry.renderers)
        {
            var clone = catalogue.Emit(template);
            clone.Owner.SetParent(FieldAssistant.Instance?.sceneFolder, keepWorld: false);
            clone.Owner.LocalPosition = System.Numerics.Vector3.Zero;
            clone.Owner.LocalScale = System.Numerics.Vector3.One;
            list.Add(clone);
        }
        return list;
    }

    private static bool IsShowing(SlotRenderer renderer) => renderer.IsAlive() && renderer.Owner.ActiveSelf;
}
