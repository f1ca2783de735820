namespace Tessaro.Rules;

/// <summary>Builds the field and creates contents during play.</summary>
public sealed partial class FieldAssistant : Engine.Scenes.Component
{
    // TODO(feature): board building and content creation come with the level rules
    public static ISlotContent? Add(
        ISlotContent template,
        Slot? slot,
        ItemColor color,
        bool isHit,
        Generator.SmartMovePath? smartMovePath,
        Side direction,
        CrossDirection crossDirection,
        bool createByDisco
    ) => null;
}

/// <summary>Collects contents to rebuild and rebuilds each once at the end of the frame.</summary>
public static class ContentRebuildManager
{
    // TODO(feature): the level rules own this queue; until then a routine on the shared host flushes it
    private static readonly Engine.WorldLocal<List<ISlotContent>> queued = new(() => []);

    public static void AddContent(ISlotContent? content)
    {
        if (content is null || queued.Value.Contains(content))
            return;
        queued.Value.Add(content);
        if (queued.Value.Count > 1)
            return;
        if (RoutineHost.Instance is { } host)
            host.StartRoutine(FlushNextFrame());
    }

    /// <summary>Rebuilds every queued content that is not destroying, the last queued first.</summary>
    public static void Flush()
    {
        var list = queued.Value.ToList();
        queued.Value.Clear();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].destroying)
                list[i].Rebuild();
        }
    }

    private static IEnumerator<object?> FlushNextFrame()
    {
        yield return null;
        Flush();
    }
}
