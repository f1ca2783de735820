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
        var jump = Kit.Kit.ScaleClip(
            LevelCompletePopup.X2JumpClip,
            0.6f,
            (0f, 0.3f),
            (0.2f, 1.3f),
            (0.35f, 0.9f),
            (0.5f, 1.15f),
            (0.6f, 1f)
        );
        return badge.Owner.AddComponent(new ClipPlayer().Add(jump));
    }

    /// <summary>"Well done!" shrinks away when the player taps.</summary>
    public static ClipPlayer Title(SceneObject title) =>
        title.AddComponent(
            new ClipPlayer().Add(
                Kit.Kit.ScaleClip(LevelCompletePopup.TitleOffClip, 0.25f, (0f, 1f), (0.25f, 0f))
                    .Active("", (0.25f, false))
            )
        );

    /// <summary>The tap hint waits hidden, bounces in once the rewards are shown and drops away on the tap.</summary>
    public static ClipPlayer TapHint(SceneObject hint)
    {
        hint.LocalScale = Vector3.Zero;
        var show = Kit.Kit.ScaleClip(LevelCompletePopup.TapShowClip, 0.3f, (0f, 0f), (0.2f, 1.1f), (0.3f, 1f));
        var hide = Kit.Kit.ScaleClip(LevelCompletePopup.TapHideClip, 0.2f, (0f, 1f), (0.2f, 0f));
        return hint.AddComponent(new ClipPlayer().Add(show).Add(hide));
    }

    /// <summary>The power-up box springs in, fills, and drops away.</summary>
    public static WinPowerUpBox PowerBox(PowerBoxProgressCtrl bar)
    {
        var show = Kit.Kit.ScaleClip(WinPowerUpBox.ShowClip, 0.3f, (0f, 0f), (0.22f, 1.1f), (0.3f, 1f));
        var hide = Kit.Kit.ScaleClip(WinPowerUpBox.HideClip, 0.25f, (0f, 1f), (0.08f, 1.08f), (0.25f, 0f));
        var animator = bar.Owner.AddComponent(new ClipPlayer().Add(show).Add(hide));
        return bar.Owner.AddComponent(new WinPowerUpBox { powerBoxProgress = bar, animator = animator });
    }

    static Clip PopIn() =>
        Kit.Kit.ScaleClip(LevelCompletePopup.IconShowClip, 0.4f, (0f, 0f), (0.28f, 1.15f), (0.4f, 1f));

    static Clip Breathe() =>
        Kit.Kit.ScaleClip(LevelCompletePopup.IconIdleClip, 1.6f, ClipWrap.Loop, (0f, 1f), (0.8f, 1.06f), (1.6f, 1f));

    static Clip ShrinkAway() => Kit.Kit.ScaleClip(LevelCompletePopup.CrownOffClip, 0.3f, (0f, 1f), (0.3f, 0f));

    static Clip Spin() =>
        new Clip(ShineSpin, 6f, ClipWrap.Loop).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Linear,
            (0f, 0f),
            (6f, -360f)
        );
}
