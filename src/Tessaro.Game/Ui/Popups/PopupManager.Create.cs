using Tessaro.Engine.Scenes;

namespace Tessaro.Ui;

public sealed partial class PopupManager
{
    const string ResourceNameFormat = "[{0}]";

    /// <summary>Makes (or reuses) the popup registered under the identifier; the caller shows it.</summary>
    public static T? CreateNewInstance<T>(PopupID popupID, bool dim = true, bool hideInstance = false)
        where T : BasePopup
    {
        if (Instance is not { } manager)
        {
            ErrorReport.Raise($"No popup layer to make {popupID} in");
            return null;
        }
        manager.usingDefaultTransparent = dim;
        return manager.CheckInstancePopupPrebab<T>(popupID, hideInstance);
    }

    public T? CheckInstancePopupPrebab<T>(PopupID popupID, bool hideInstance)
        where T : BasePopup
    {
        Init();
        mTransparentTrans.SetActive(true);
        var template = TemplateOf(popupID);
        if (template is null)
        {
            // Asking for a popup nobody registered is a programming error: report it and leave the layer as it was.
            ErrorReport.Raise($"No popup template registered for {popupID}");
            mTransparentTrans.SetActive(popupStacks.Any(static popup => popup.isShowed));
            return null;
        }
        var instance = ReusableSingleton(popupID) ?? ObjectPool.For(template).Spawn(parent);
        if (hideInstance)
        {
            mTransparentTrans.SetActive(popupStacks.Any(static popup => popup.isShowed));
            instance.SetActive(false);
            instance.SetParent(hiddenPopupTrans, keepWorld: false);
        }
        return instance.GetComponent<T>();
    }

    SceneObject? TemplateOf(PopupID popupID)
    {
        var entry = templateRefs.FirstOrDefault(reference => reference.id == popupID);
        return entry is null ? null : PopupAssets.Load(entry.asset);
    }

    SceneObject? ReusableSingleton(PopupID popupID)
    {
        if (!singletonPopups.TryGetValue(popupID, out var existing) || !existing.IsAlive())
            return null;
        if (!existing.ActiveSelf)
            return null;
        if (existing.Parent != parent)
            existing.SetParent(parent, keepWorld: false);
        return existing;
    }

    /// <summary>Makes an instance of the named template that lives across scene loads; none when no template has the name.</summary>
    public static T? LoadResource<T>(string name)
        where T : Component
    {
        if (PopupAssets.Load(name) is not { } template)
            return null;
        var clone = Instantiation.Clone(template);
        clone.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, ResourceNameFormat, name);
        clone.KeepAcrossScenes();
        return clone.GetComponent<T>();
    }

    /// <summary>Records the popup as the one instance of its identifier; the first registration stays.</summary>
    public void AddSingletonPopup(BasePopup popup) => singletonPopups.TryAdd(popup.id, popup.Owner);

    public void RemoveSingletonPopup(BasePopup popup) => singletonPopups.Remove(popup.id);

    /// <summary>Gives every template marked for it a pool with one ready instance, once per manager.</summary>
    public void Preload()
    {
        if (preloaded)
            return;
        preloaded = true;
        foreach (var entry in templateRefs.Where(static entry => entry.preload))
            PreloadOne(entry);
    }

    static void PreloadOne(PopupReference entry)
    {
        // Popup templates are built in code from the game's own registry, so there is nothing to fetch: building them
        // here, on the menu's first load, is the whole of the preload.
        if (PopupAssets.Load(entry.asset) is not { } template)
            return;
        var isNew = !ObjectPool.Exists(template);
        var pool = ObjectPool.For(template);
        pool.Persist = true;
        if (isNew)
            pool.Prewarm(1);
    }

    /// <summary>Makes one instance of each listed template and throws it away again.</summary>
    public void LoadAllPopup()
    {
        foreach (var template in templates)
            Instantiation.Clone(template.Owner, parent).DestroyImmediate();
    }
}
