using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Kit;

public static partial class Kit
{
    /// <summary>
    /// The template of a popup screen: a popup frame of this height filled by <paramref name="build"/>, named like its
    /// identifier (or <paramref name="asset"/>), with its close button, show and hide clips and fading group wired, and registered as the
    /// popup's asset. The layer's dim does the dimming, so the frame's backdrop only blocks what lies behind.
    /// </summary>
    public static Template<T> Popup<T>(PopupID id, float height, Func<PopupFrame, T> build, string? asset = null)
        where T : BasePopup
    {
        var key = asset ?? id.ToString();
        // One template a key and popup class: a screen that registers its popups again on each load must get the same tree back, or
        // the popup's pool would start over and clone a second instance beside the one still parked.
        var template =
            (Template<T>)
                popupTemplates.GetOrAdd(
                    (key, typeof(T)),
                    _ => PopupTemplate(key, height, frame => Dress(frame, build(frame), id))
                );
        PopupAssets.Register(key, () => template.Root);
        return template;
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, Type), object> popupTemplates = new();

    static T Dress<T>(PopupFrame frame, T popup, PopupID id)
        where T : BasePopup
    {
        var root = frame.Owner;
        if (popup.Owner is null)
            root.AddComponent(popup);
        popup.id = id;
        popup.btnClose ??= frame.Close;
        frame.Backdrop.Color = Color.Clear;
        if (frame.Panel.Owner.GetComponent<PopIn>() is { } popIn)
            popIn.Enabled = false;
        var group = root.GetComponent<CanvasGroup>() ?? root.AddComponent(new CanvasGroup());
        root.AddComponent(new PopupAnimator { Panel = frame.Panel.Owner, Group = group });
        return popup;
    }
}
