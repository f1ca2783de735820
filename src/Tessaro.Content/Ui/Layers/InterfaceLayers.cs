using Tessaro.Content.Kit;
using Tessaro.Content.Ui.Effects;
using Tessaro.Content.Ui.Spawners;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Layers;

/// <summary>
/// The interface services that outlive scene changes, made once by the first scene: the input blocker, the toasts,
/// the reward flights and the effect manager. Each is made only when the game has none yet.
/// </summary>
public static class InterfaceLayers
{
    /// <summary>Above the effects: nothing can be pressed through a blocker.</summary>
    public const int BlockerOrder = Tessaro.Content.Popups.Framework.PopupLayer.AboveStack + 200;

    /// <summary>Toasts sit above the popups they speak over.</summary>
    public const int ToastOrder = Tessaro.Content.Popups.Framework.PopupLayer.AboveStack + 50;

    public static void Create()
    {
        if (ClickPreventer.Instance is null)
            Blocker();
        if (TextPopupManager.Instance is null)
            Toasts();
        if (SpawnerManager.Instance is null)
            SpawnerLayer.Create().Owner.KeepAcrossScenes();
        if (EffectManager.Instance is null)
            EffectLayer.Create();
    }

    static void Blocker()
    {
        var root = new SceneObject("ClickPreventer");
        Kit.Kit.Screen(root, BlockerOrder);
        var image = Kit.Kit.Fill(root, "Block", Color.Clear);
        image.Owner.SetActive(false);
        root.AddComponent(new ClickPreventer { image = image.Owner });
        root.KeepAcrossScenes();
    }

    static void Toasts()
    {
        var root = new SceneObject("TextPopupManager");
        Kit.Kit.Screen(root, ToastOrder);
        var holder = new SceneObject("Template", root);
        holder.SetActive(false);
        var label = Kit.Kit.Toast(holder, "");
        var plate = label.Owner.Parent!;
        var group = plate.AddComponent(new CanvasGroup { BlocksHits = false });
        plate.AddComponent(new ToastAnimator { Group = group });
        var toast = plate.AddComponent(new TextPopup { textInfo = label });
        toast.animator = plate.GetComponent<ToastAnimator>();
        root.AddComponent(new TextPopupManager { template = plate });
        root.KeepAcrossScenes();
    }
}
