/*
 * Loads content-pack assets across frames, as routines that end in a success or a failure action.
 * The overloads taking a reference share LoadAsync, which reuses a tracked asset, waits for a
 * running load of the same key, or starts one. Running handles sit in processingTrackerManager and
 * finished ones in loadedTrackerManager, both keyed by the asset key. The overload for catalogue
 * items steps such a routine by hand and lets Finish store the template and call the caller back.
 */
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Services.Analytics;

namespace Tessaro.Services.Assets;

public static partial class KeyedAssetUtil
{
    /// <summary>Loads a template object across frames; two routines asking for one key load it once.</summary>
    public static IEnumerator<object?> IE_LoadAssetAsync(
        KeyedAssetReference? reference,
        Action<SceneObject>? success,
        Action? failure
    ) => LoadAsync(reference, success, failure, S.lockTemplateObject);

    /// <summary>Loads any other asset type across frames (audio clips, level texts).</summary>
    public static IEnumerator<object?> LoadAssetAsync<T>(
        KeyedAssetReference? reference,
        Action<T>? success,
        Action? failure
    )
        where T : class => LoadAsync(reference, success, failure, S.lockT);

    static IEnumerator<object?> LoadAsync<T>(
        KeyedAssetReference? reference,
        Action<T>? success,
        Action? failure,
        Lock gate
    )
        where T : class
    {
        // A missing loader also counts as invalid, so failure is called here without waiting a
        // frame.
        if (!IsKeyedAssetValid(reference))
        {
            SafeInvokeUtil.SafeInvoke(failure);
            yield break;
        }
        var key = reference!.Key;
        // The wait says nothing about the outcome. The tracker table is looked up afterwards, and
        // if the other load failed, this routine goes on to load the key itself.
        if (S.processingTrackerManager.TryGetValue(key, out var running))
            yield return running;
        T? result;
        if (S.loadedTrackerManager.GetTracker(key) is KeyedAssetTracker<T> tracked && tracked.Result is { } ready)
            result = ready;
        else
        {
            var handle = Loader!.LoadAsync(key, typeof(T));
            // Registered before the first wait, so that requests in later frames find the handle
            // and AnyLoading reports it.
            S.processingTrackerManager[key] = handle;
            yield return handle;
            // A load that succeeds with an asset of another type is a failure too.
            if (!handle.Succeeded || handle.Result is not T loaded)
            {
                LogNotFound(handle);
                // Removed before the failure action, so that a retry made from it does not wait on
                // the failed handle.
                S.processingTrackerManager.Remove(key);
                SafeInvokeUtil.SafeInvoke(failure);
                yield break;
            }
            // The result can differ from the asset just loaded: if the key was tracked during the
            // wait, Track returns the earlier asset and queues this handle for release.
            result = Track(key, handle, loaded, gate);
        }
        SafeInvokeUtil.SafeInvoke(success, result);
        // Comes after the callback, so the key can still count as loading while success runs.
        S.processingTrackerManager.Remove(key);
    }

    /// <summary>Loads a catalogue item's template across frames; any failure inside ends in the failure action.</summary>
    public static IEnumerator<object?> IE_LoadAssetAsync(
        IKeyedContentItem item,
        Action<IKeyedContentItem>? success,
        Action? failure
    )
    {
        SceneObject? loaded = null;
        var failed = false;
        // These callbacks only note the outcome; the caller's own actions wait for Finish.
        var steps = IE_LoadAssetAsync(item.AssetReference, t => loaded = t, () => failed = true);
        while (true)
        {
            // C# forbids yield return inside a try that has a catch, so the step is taken inside
            // and yielded outside.
            object? step;
            try
            {
                if (!steps.MoveNext())
                    break;
                step = steps.Current;
            }
            catch (Exception error)
            {
                // Report, then tell the caller: a failure here must never leave it waiting.
                QvAnalytic.Error("KeyedAssetUtil IE_LoadAssetAsync", error);
                failed = true;
                break;
            }
            // Passing the step on makes the outer routine wait for the same handle.
            yield return step;
        }
        Finish(item, loaded, failed, success, failure);
    }

    static void Finish(
        IKeyedContentItem item,
        SceneObject? loaded,
        bool failed,
        Action<IKeyedContentItem>? success,
        Action? failure
    )
    {
        // A null asset without a reported failure is treated as a failure as well.
        if (failed || loaded is null)
        {
            SafeInvokeUtil.SafeInvoke(failure);
            return;
        }
        try
        {
            // The template must be set first, because OnLoadItemDone passes over a board item that
            // has none.
            item.Template = loaded;
            OnLoadItemDone(item);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("KeyedAssetUtil IE_LoadAssetAsync", error);
            SafeInvokeUtil.SafeInvoke(failure);
            return;
        }
        // Kept outside the try, so that an error in the success action is not answered with the
        // failure action too.
        SafeInvokeUtil.SafeInvoke(success, item);
    }
}
