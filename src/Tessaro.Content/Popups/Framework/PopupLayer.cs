using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Framework;

/// <summary>Builds the popup layer: its canvas above the screens, the dim, the hidden holder and the manager.</summary>
public static class PopupLayer
{
    /// <summary>The popup canvas draws above every screen.</summary>
    public const int SortOrder = 1000;

    /// <summary>
    /// The first order above a whole stack of popups: each popup on the layer draws a hundred above the one before it,
    /// so the layers that must cover popups start well past any stack the game opens.
    /// </summary>
    public const int AboveStack = SortOrder + 4000;

    // The dim's colour reaches 0.9 alpha; its group softens that to the art direction's backdrop strength.
    const float DimStrength = 0.74f;

    /// <summary>Makes the layer in the active scene with the framework's popups registered.</summary>
    public static PopupManager Create(IEnumerable<PopupReference>? registry = null)
    {
        var root = new SceneObject("PopupManager");
        var canvas = Kit.Kit.Screen(root, SortOrder);
        var layer = Kit.Kit.Node(root, "Layer").Stretch();
        var dim = Kit.Kit.Fill(layer.Owner, "Dim", Palette.Ink.WithAlpha(0f));
        dim.Owner.AddComponent(new CanvasGroup { Alpha = DimStrength });
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var manager = root.AddComponent(
            new PopupManager
            {
                canvas = canvas,
                transparent = dim,
                parent = layer.Owner,
                hiddenPopupTrans = hidden,
                templateRefs = registry?.ToList() ?? [],
            }
        );
        FrameworkPopups.Register(manager);
        Level.LevelPopups.Register(manager);
        Content.Home.GameLogoPopupContent.Register(manager);
        Info.MenuPopups.Register(manager);
        Content.Social.SocialPopups.Register(manager);
        Content.Events.EventPopups.Register(manager);
        return manager;
    }
}
