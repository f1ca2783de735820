using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Info;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Popups;
using Tessaro.Services.Ads;
using Tessaro.Tutorials;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Level;

/// <summary>The start popup's row under the boosters: the power-up box bar and the coin-double offer.</summary>
public static class StartLevelOffers
{
    const float RowHeight = 170f;
    const float BoxIcon = 150f;
    const float BarWidth = 330f;
    const float BarHeight = 64f;
    const float InfoSize = 84f;
    const float TrayOverhang = 24f;
    static readonly Vector2 TimePill = new(170, 64);

    // The box picture by step reached: empty, then fuller.
    static readonly string[] BoxSprites = ["icons/gift", "icons/gift", "icons/gift", "icons/chest_golden"];

    public static void Build(PopupFrame frame, StartLevelPopup popup)
    {
        var row = LevelPopupParts.Row(frame, "Offers", RowHeight, 36f);
        Tray(row.Owner);
        popup.progressBarCtrl = PowerBox(row.Owner, popup);
        CoinDouble(row.Owner, popup);
    }

    /// <summary>A paper tray under the row, so the box and the coin double read as one shelf of offers.</summary>
    static void Tray(SceneObject row)
    {
        var tray = Kit.Kit.Image(row, "Tray", KitSprites.PanelInset, default, ImageType.Sliced);
        tray.Owner.AddComponent(new LayoutElement { IgnoreLayout = true });
        tray.Rect.Stretch(new Padding(-TrayOverhang, -TrayOverhang, -6, -6));
        tray.HitTarget = false;
    }

    /// <summary>The box, its three-step bar and the info button, which the box lesson points at.</summary>
    public static PowerBoxProgressCtrl PowerBox(SceneObject parent, StartLevelPopup? popup)
    {
        var group = Kit.Kit.Node(parent, "PowerBox", new Vector2(BoxIcon + BarWidth + 20, RowHeight));
        group.Owner.AddComponent(
            new LayoutElement { PreferredWidth = BoxIcon + BarWidth + 20, PreferredHeight = RowHeight }
        );
        // The rays stand behind the box, centred on it.
        var light = Kit.Kit.Image(group.Owner, "Light", "ui/glow_rays", new Vector2(BoxIcon * 1.3f, BoxIcon * 1.3f));
        light.Rect.Place(new Vector2(0, 0.5f), light.Rect.SizeDelta, new Vector2(-BoxIcon * 0.15f, 0));
        light.HitTarget = false;
        var icon = Kit.Kit.Image(group.Owner, "Box", BoxSprites[0], new Vector2(BoxIcon, BoxIcon));
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta);
        var bar = Kit.Kit.ProgressControl(group.Owner, new Vector2(BarWidth, BarHeight));
        bar.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0.5f), new Vector2(BarWidth, BarHeight));
        var locked = LockedLook(group.Owner);
        // Only the start popup explains the box, and its lesson points at that button.
        if (popup is not null)
        {
            var info = Kit.Kit.Image(group.Owner, "Info", "ui/info", new Vector2(InfoSize, InfoSize));
            info.Rect.Place(new Vector2(1, 1), info.Rect.SizeDelta, new Vector2(0, 6));
            info.Owner.AddComponent(new TutItem { tutUI = TutUI.PowerUpBoxInfo, needReparent = true });
            popup.boxInfoButton = info.Owner.AddComponent(new Button());
        }
        var ctrl = group.Owner.AddComponent(
            new PowerBoxProgressCtrl
            {
                progressText = bar.valueTxt!,
                powerUpIcon = icon,
                stepSprites = BoxSprites,
                lockIcon = locked,
                lightIcon = light.Owner,
                slider = bar.progressSlider!,
                imgBox = icon,
            }
        );
        return ctrl;
    }

    /// <summary>
    /// What the box shows before it opens: a padlock on the box, and the bar, empty and without its count, saying it
    /// is locked.
    /// </summary>
    static SceneObject LockedLook(SceneObject group)
    {
        var locked = Kit.Kit.Node(group, "Locked").Stretch().Owner;
        var boxLock = Kit.Kit.Image(locked, "BoxLock", "ui/lock", new Vector2(80, 80));
        boxLock.Rect.Place(new Vector2(0, 0.5f), boxLock.Rect.SizeDelta, new Vector2(BoxIcon - 84, -38));
        var plate = Kit.Kit.Node(locked, "BarLock", new Vector2(BarWidth, BarHeight));
        plate.Place(new Vector2(1, 0.5f), plate.SizeDelta);
        var padlock = Kit.Kit.Image(plate.Owner, "Padlock", "ui/lock", new Vector2(56, 56));
        padlock.Rect.Place(new Vector2(0, 0.5f), padlock.Rect.SizeDelta, new Vector2(18, 2));
        var caption = Kit.Kit.Title(plate.Owner, LockedCaption, default, 40f).Key("txt_locked");
        caption.Rect.Stretch(new Padding(80, 56, 4, 8));
        foreach (var image in locked.GetComponentsInChildren<Image>())
            image.HitTarget = false;
        return locked;
    }

    const string LockedCaption = "Locked";

    /// <summary>The coin double: its time left, or the advertisement that starts ten minutes of it.</summary>
    static void CoinDouble(SceneObject parent, StartLevelPopup popup)
    {
        var group = Kit.Kit.Node(parent, "CoinDouble", new Vector2(300, RowHeight));
        group.Owner.AddComponent(new LayoutElement { PreferredWidth = 300, PreferredHeight = RowHeight });
        var icon = Kit.Kit.Image(group.Owner, "Icon", "icons/coin_double", new Vector2(130, 130));
        icon.PreserveAspect = true;
        icon.Rect.Place(new Vector2(0, 0.5f), icon.Rect.SizeDelta);
        popup.x2InfoButton = icon.Owner.AddComponent(new Button());
        popup.x2RewardClockAnim = icon.Owner.AddComponent(new ClipPlayer().Add(ClockTick()));
        var pill = Kit.Kit.Image(group.Owner, "TimePill", "ui/timer_pill", TimePill, ImageType.Sliced);
        pill.Rect.Place(new Vector2(1, 1), TimePill, new Vector2(0, -10));
        pill.HitTarget = false;
        var time = Kit.Kit.Title(pill.Owner, "", default, 40f);
        time.Rect.Stretch(new Padding(12, 12, 4, 8));
        var ads = Kit.Kit.Button<AdsButton>(group.Owner, "", Tone.Go, new Vector2(160, 86), "icons/video_ad");
        ads.id = AdLocation.X2GoldReward;
        ads.Owner.GetComponent<UiRect>()!.Place(new Vector2(1, 0), new Vector2(160, 86), new Vector2(0, 12));
        popup.x2RewardObj = group.Owner;
        popup.x2CoinRemainTxt = time;
        popup.x2RewardAdsButton = ads;
    }

    /// <summary>The coin-double icon ticks like a clock while its time runs.</summary>
    static Clip ClockTick() =>
        new Clip(StartLevelPopup.ClockClip, 1f, ClipWrap.Loop).Floats(
            "",
            ClipBindings.AngleKey,
            KeyInterpolation.Smooth,
            (0f, 0f),
            (0.1f, -8f),
            (0.3f, 6f),
            (0.5f, 0f),
            (1f, 0f)
        );
}
