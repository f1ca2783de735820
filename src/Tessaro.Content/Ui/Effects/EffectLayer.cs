using Tessaro.Content.Kit;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Ui;

namespace Tessaro.Content.Ui.Effects;

/// <summary>Builds the effect manager with its star burst, white overlay and floating "X2", kept across scenes.</summary>
public static class EffectLayer
{
    /// <summary>Above the reward flights, so the white flash covers everything.</summary>
    public const int SortOrder = Tessaro.Content.Popups.Framework.PopupLayer.AboveStack + 100;

    public static EffectManager Create()
    {
        var root = new SceneObject("EffectManager");
        Kit.Kit.Screen(root, SortOrder);
        var group = root.AddComponent(new CanvasGroup { BlocksHits = false });
        _ = group;
        var white = Kit.Kit.Fill(root, "White", Color.White.WithAlpha(0f));
        white.HitTarget = false;
        white.Owner.SetActive(false);
        var x2 = Kit.Kit.Title(root, "X2", new System.Numerics.Vector2(240, 140), 96f);
        x2.Color = Palette.Rim;
        x2.Owner.SetActive(false);
        var manager = root.AddComponent(
            new EffectManager
            {
                fxHitStar = Bursts.Make(root, "HitStar", stars: true),
                whiteImg = white,
                x2Text = x2,
            }
        );
        root.KeepAcrossScenes();
        return manager;
    }
}
