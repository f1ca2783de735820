namespace Tessaro.Rules;

/// <summary>Rebuilds the look of queued slot contents once, at the end of the frame.</summary>
public sealed class ContentRebuildManager : Singleton<ContentRebuildManager>
{
    public readonly List<ISlotContent> contents = [];

    /// <summary>The rebuild waiting for the frame's end, while one is pending.</summary>
    public Engine.Routines.Routine? buildRoutine;

    public void AddContent(ISlotContent? content)
    {
        if (content is null || contents.Contains(content))
            return;
        contents.Add(content);
        if (buildRoutine is { IsDone: false })
            return;
        buildRoutine = StartRoutine(RebuildAtFrameEnd());
    }

    private IEnumerator<object?> RebuildAtFrameEnd()
    {
        yield return Engine.Routines.Wait.EndOfFrame;
        try
        {
            for (var i = contents.Count - 1; i >= 0; i--)
            {
                if (!contents[i].destroying)
                    contents[i].Rebuild();
            }
        }
        finally
        {
            contents.Clear();
        }
    }
}
