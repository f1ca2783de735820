namespace Tessaro.Rules;

/// <summary>Rebuilds the look of queued slot contents once, at the end of the frame.</summary>
public sealed class ContentRebuildManager : Singleton<ContentRebuildManager>
{
    public readonly List<ISlotContent> contents = [];
    private bool building;

    public void AddContent(ISlotContent? content)
    {
        if (content is null || contents.Contains(content))
            return;
        contents.Add(content);
        if (building)
            return;
        building = true;
        StartRoutine(RebuildAtFrameEnd());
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
            building = false;
        }
    }
}
