using System.Collections;
using Tessaro.Board;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Rules;

/// <summary>
/// The one scene service that steps the routine runner of every live content once a frame, from a single routine of
/// its own. A content is registered while it has at least one active routine.
/// </summary>
public sealed class RoutineManager : Singleton<RoutineManager>
{
    /// <summary>How many contents fit before the arrays grow.</summary>
    public const int MaxSize = 1000;

    public ILiveContent?[] contents = new ILiveContent?[MaxSize];
    public bool[] activeContent = new bool[MaxSize];
    public int count;
    public bool needArrangeContents;
    private Engine.Routines.Routine? updating;

    /// <summary>Starts the per-frame stepping; a failure of it starts it again.</summary>
    public void StartUpdate()
    {
        if (updating is { IsDone: false })
            return;
        updating = StartRoutine(IE_Update());
        updating.Ended += RestartAfterFailure;
    }

    /// <summary>Registers a content whose runner went from no active routine to one.</summary>
    public void AddContent(ILiveContent content)
    {
        if (count == contents.Length)
            Grow();
        contents[count] = content;
        activeContent[count] = true;
        count++;
    }

    /// <summary>Unregisters the first still-registered entry of the content.</summary>
    public void RemoveContent(ILiveContent content)
    {
        needArrangeContents = true;
        for (var i = 0; i < count; i++)
        {
            if (activeContent[i] && ReferenceEquals(contents[i], content))
            {
                activeContent[i] = false;
                return;
            }
        }
    }

    /// <summary>Closes up the registered entries in their order.</summary>
    public void ArrangeContents()
    {
        if (!needArrangeContents)
            return;
        needArrangeContents = false;
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            if (!activeContent[read])
                continue;
            contents[write] = contents[read];
            activeContent[write] = true;
            write++;
        }
        for (var i = write; i < count; i++)
        {
            contents[i] = null;
            activeContent[i] = false;
        }
        count = write;
    }

    private IEnumerator<object?> IE_Update()
    {
        while (true)
        {
            for (var i = 0; i < count; i++)
            {
                if (!activeContent[i])
                    continue;
                try
                {
                    contents[i]!.RunRoutines();
                }
                catch (Exception e)
                {
                    Foundation.ErrorReport.Raise("RoutineManager IE_Update", e);
                }
            }
            ArrangeContents();
            yield return null;
        }
    }

    private void RestartAfterFailure(Engine.Routines.Routine ended)
    {
        if (!ended.WasStopped && IsActiveAndEnabled)
            StartUpdate();
    }

    private void Grow()
    {
        Array.Resize(ref contents, contents.Length * 2);
        Array.Resize(ref activeContent, activeContent.Length * 2);
    }
}
