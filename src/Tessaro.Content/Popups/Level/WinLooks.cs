using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

/// <summary>The win screen's animated parts: the star or crown with its shine, the x2 badge, the title and tap hint.</summary>
public static class WinLooks
{
    const float IconSize = 230f;
    const string ShineSpin = "shine_spin";

    /// <summary>The won icon's two looks (star, crown), each popping in and breathing; the rays turn behind them.</summary>
    public static (ObjectChange looks, SceneObject shine) Icon(SceneObject row)
    {
        var holder = Kit.Kit.Node(row, "Icon", new Vector2(IconSize, IconSize));
        holder.Owner.AddComponent(new LayoutElement { PreferredWidth = IconSize, PreferredHeight = IconSize });
        var rays = Kit.Kit.Image(holder.Owner, "Shine", "ui/glow_rays", new Vector2(IconSize * 1.6f, IconSize * 1.6f));
        rays.HitTarget = false;
        rays.Owner.AddComponent(new ClipPlayer { DefaultClip = ShineSpin }.Add(Spin()));
        rays.Owner.AddComponent(Sparks());
        var star = Look(holder.Owner, "StarLook", KitSprites.Star);
        var crown = Look(holder.Owner, "CrownLook", "icons/crown");
        var looks = holder.Owner.AddComponent(new ObjectChange { objs = [star, crown] });
        return (looks, rays.Owner);
    }

    static SceneObject Look(SceneObject holder, string name, string sprite)
    {
        var image = Kit.Kit.Image(holder, name, sprite, new Vector2(IconSize, IconSize));
        image.PreserveAspect = true;
        image.HitTarget = false;
        image.Owner.AddComponent(new ClipPlayer().Add(PopIn()).Add(Breathe()).Add(ShrinkAway()));
        return image.Owner;
    }

    /// <summary>The gold sparks that burst from the star and from the doubled coins.</summary>
    public static UiBurst Sparks() =>
        new()
        {
            sprite = KitSprites.Star,
            color = Palette.Rim,
            sparks = 12,
            scale = 90f,
        };

    /// <summary>The coin double's badge beside the coins; it jumps while the coins read half.</summary>
    public static ClipPlayer X2Badge(SceneObject coins)
    {
        var badge = Kit.Kit.Image(coins, "X2", "icons/coin_double", new Vector2(120, 120));
        badge.PreserveAspect = true;
        badge.HitTarget = false;
        badge.Rect.Place(new Vector2(1, 0.5f), badge.Rect.SizeDelta, new Vector2(40, 0));
        badge.Owner.SetActive(false);
        var jump = new Clip(LevelCompletePopup.X2JumpClip, 0.6f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, new Vector3(0.3f)),
            (0.2f, new Vector3(1.3f)),
            (0.35f, new Vector3(0.9f)),
            (0.5f, new Vector3(1.15f)),
            (0.6f, Vector3.One)
        );
        return badge.Owner.AddComponent(new ClipPlayer().Add(jump));
    }

    /// <summary>"Well done!" shrinks away when the player taps.</summary>
    public static ClipPlayer Title(SceneObject title) =>
        title.AddComponent(
            new ClipPlayer().Add(
                new Clip(LevelCompletePopup.TitleOffClip, 0.25f)
                    .Vectors(
                        "",
                        ClipBindings.ScaleKey,
                        KeyInterpolation.Smooth,
                        (0f, Vector3.One),
                        (0.25f, Vector3.Zero)
                    )
                    .Active("", (0.25f, false))
            )
        );

    /// <summary>The tap hint waits hidden, bounces in once the rewards are shown and drops away on the tap.</summary>
    public static ClipPlayer TapHint(SceneObject hint)
    {
        hint.LocalScale = Vector3.Zero;
        var show = new Clip(LevelCompletePopup.TapShowClip, 0.3f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.Zero),
            (0.2f, new Vector3(1.1f)),
            (0.3f, Vector3.One)
        );
        var hide = new Clip(LevelCompletePopup.TapHideClip, 0.2f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.2f, Vector3.Zero)
        );
        return hint.AddComponent(new ClipPlayer().Add(show).Add(hide));
    }

    /// <summary>The power-up box springs in, fills, and drops away.</summary>
    public static WinPowerUpBox PowerBox(PowerBoxProgressCtrl bar)
    {
        var show = new Clip(WinPowerUpBox.ShowClip, 0.3f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.Zero),
            (0.22f, new Vector3(1.1f)),
            (0.3f, Vector3.One)
        );
        var hide = new Clip(WinPowerUpBox.HideClip, 0.25f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.08f, new Vector3(1.08f)),
            (0.25f, Vector3.Zero)
        );
        var animator = bar.Owner.AddComponent(new ClipPlayer().Add(show).Add(hide));
        return bar.Owner.AddComponent(new WinPowerUpBox { powerBoxProgress = bar, animator = animator });
    }

    static Clip PopIn() =>
        new Clip(LevelCompletePopup.IconShowClip, 0.4f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.Zero),
            (0.28f, new Vector3(1.15f)),
            (0.4f, Vector3.One)
        );

    static Clip Breathe() =>
        new Clip(LevelCompletePopup.IconIdleClip, 1.6f, ClipWrap.Loop).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.8f, new Vector3(1.06f)),
            (1.6f, Vector3.One)
        );

    static Clip ShrinkAway() =>
        new Clip(LevelCompletePopup.CrownOffClip, 0.3f).Vectors(
            "",
            ClipBindings.ScaleKey,
            KeyInterpolation.Smooth,
            (0f, Vector3.One),
            (0.3f, Vector3.Zero)
        );

    static Clip Spin() =>
        new Clip(ShineSpin, 6f, ClipWrap.Loop).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Linear,
            (0f, 0f),
            (6f, -360f)
        );
}
