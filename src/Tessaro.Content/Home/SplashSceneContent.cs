using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Content.Popups.Framework;
using Tessaro.Content.Tutorials;
using Tessaro.Content.Ui.Effects;
using Tessaro.Content.Ui.Spawners;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Services.Ads;
using Tessaro.Services.Audio;
using Tessaro.Services.Remote;
using Tessaro.Services.Store;
using Tessaro.Ui;

namespace Tessaro.Content.Home;

/// <summary>
/// The first scene: the services that live for the whole run (popup layer, input blockers, toasts, the session
/// coordinator, audio, the back key) and the scene loader with its cover, which opens the menu at once.
/// </summary>
public static class SplashSceneContent
{
    public const string Name = nameof(SceneName.SplashScene);

    /// <summary>The backdrop of the cover the program opens on.</summary>
    public const string CarCoverBackdrop = "backgrounds/menu";

    /// <summary>The cover draws above the screens and below the popups, so start-up notices show over it.</summary>
    public const int CoverSortOrder = 900;

    /// <summary>The input blocker draws above everything.</summary>
    public const int BlockerSortOrder = 2000;

    public static void Build(Scene scene)
    {
        Services();
        Loader();
    }

    private static void Services()
    {
        var popups = PopupLayer.Create();
        popups.Owner.KeepAcrossScenes();
        HomePopupTemplates.Register(popups);
        Cars.DesignTaskPopupContent.Register(popups);
        SpawnerLayer.Create();
        TutorialLayer.Create(TutorialSteps.All());
        Social.ProfileSetupContent.Create();
        EffectLayer.Create();
        var services = new SceneObject("Services");
        services.KeepAcrossScenes();
        Blocker(services);
        services.AddComponent(new TextPopupManager { template = ToastTemplate.Root });
        // The holder of the configuration assets; a slot it leaves empty falls back to the built-in asset.
        services.AddComponent<Foundation.ResourceManager>();
        services.AddComponent<AudioAssistant>();
        services.AddComponent<Tessaro.Services.Localization.LocalizationManager>();
        services.AddComponent<Tessaro.Services.Localization.StartupLanguageLoader>();
        services.AddComponent<Tessaro.Services.Haptics.VibrateManager>();
        services.AddComponent<Tessaro.Services.Time.TrueTime>();
        // The game clock's one-second tick drives every countdown: lives, the ask for lives, event timers.
        services.AddComponent<Foundation.AsynDateTime>();
        services.AddComponent<UserAssistant>();
        services.AddComponent<PRManager>();
        services.AddComponent<Tessaro.Difficulty.UserExpManager>();
        services.AddComponent<QvSceneManager>();
        // The store and the advertisements serve the home's shop as much as the level's offers.
        services.AddComponent<InAppManager>();
        var ads = services.AddComponent<AdsManager>();
        ads.adsLoadingObj = Content.Services.AdsLoadingContent.Create(services);
        ads.Init();
        // The analytics bridge starts the remote configuration and the game's own analytics once it is up.
        services.AddComponent<Tessaro.Services.Analytics.FirebaseManager>();
        services.AddComponent<Tessaro.Services.Analytics.FirebaseMessage>();
        services.AddComponent<Tessaro.Services.Analytics.AppsFlyerManager>();
    }

    private static void Blocker(SceneObject services)
    {
        var holder = new SceneObject("ClickPreventer", services);
        Kit.Kit.Screen(holder, BlockerSortOrder);
        var image = Kit.Kit.Fill(holder, "Block", Engine.Graphics.Color.Clear);
        image.HitTarget = true;
        image.Owner.SetActive(false);
        holder.AddComponent(new ClickPreventer { image = image.Owner });
    }

    private static void Loader()
    {
        var root = new SceneObject("SceneLoader");
        Kit.Kit.Screen(root, CoverSortOrder);
        var cover = Kit.Kit.Node(root, "Cover").Stretch();
        var group = cover.Owner.AddComponent(new CanvasGroup());
        var blocker = Kit.Kit.Fill(cover.Owner, "Blocker", Palette.Ink);
        blocker.HitTarget = true;
        var gameplay = GameplayCover(cover.Owner);
        var (car, anim) = CarCover(cover.Owner);
        root.AddComponent(
            new SceneLoader
            {
                sceneDatas = Scenes(),
                loadGameplay = gameplay,
                loadCar = car,
                overlayGroup = group,
                overlayBlocker = blocker,
                carAnim = anim,
            }
        );
    }

    // The car gallery is the car content's own scene.
    private static List<SceneData> Scenes()
    {
        var table = SceneLoader.DefaultTable();
        table.RemoveAll(static data => data.name == SceneName.MyCarScene);
        table.Add(new SceneData(SceneName.MyCarScene, Tessaro.Cars.CarDecorManager.MyCarSceneName));
        return table;
    }

    private static SceneObject GameplayCover(SceneObject cover)
    {
        var node = Kit.Kit.Node(cover, "LoadGameplay").Stretch();
        Kit.Kit.Image(node.Owner, "Backdrop", "backgrounds/level", default).Rect.Stretch();
        Title(node.Owner, 0.55f);
        return node.Owner;
    }

    private static (SceneObject, LoadingCarAnimation) CarCover(SceneObject cover)
    {
        var node = Kit.Kit.Node(cover, "LoadCar").Stretch();
        Kit.Kit.Image(node.Owner, "Backdrop", CarCoverBackdrop, default).Rect.Stretch();
        Title(node.Owner, 0.66f);
        var car = Kit.Kit.Image(node.Owner, "Car", CarCoverIcon, new Vector2(620, 460));
        car.PreserveAspect = true;
        car.Rect.Place(new Vector2(0.5f, 0.4f), car.Rect.SizeDelta);
        return (node.Owner, car.Owner.AddComponent(new LoadingCarAnimation()));
    }

    private const float LogoWidth = 980f;
    private const float RibbonHeight = 160f;
    private const float ChipSize = 150f;
    private const float ChipSpacing = 18f;

    // The chips of the board, in a gentle arc over the name: what the game is, before it has loaded.
    private static readonly string[] LogoChips =
    [
        "board/chips/red",
        "board/chips/green",
        "board/chips/blue",
        "board/chips/yellow",
        "board/chips/purple",
    ];

    private static readonly float[] ChipLift = [0f, 34f, 48f, 34f, 0f];

    private const string Rays = "ui/glow_rays";
    private const string CarCoverIcon = "icons/car";

    /// <summary>The pictures of the cover the program opens on, known before its scene is built.</summary>
    public static IEnumerable<string> CarCoverPictures =>
        [CarCoverBackdrop, CarCoverIcon, Rays, KitSprites.Ribbon, .. LogoChips];

    /// <summary>The game's name on a ribbon in a burst of light, with the chips of the board above it.</summary>
    private static void Title(SceneObject parent, float height)
    {
        var logo = Kit.Kit.Node(parent, "Logo", new Vector2(LogoWidth, RibbonHeight + ChipSize + 80f));
        logo.Place(new Vector2(0.5f, height), logo.SizeDelta);
        var rays = Kit.Kit.Image(logo.Owner, "Rays", Rays, new Vector2(LogoWidth, LogoWidth));
        rays.Color = Engine.Graphics.Color.White.WithAlpha(0.55f);
        rays.HitTarget = false;
        Chips(logo.Owner);
        var ribbon = Kit.Kit.Image(
            logo.Owner,
            "Ribbon",
            KitSprites.Ribbon,
            new Vector2(LogoWidth, RibbonHeight),
            ImageType.Sliced
        );
        ribbon.Rect.Place(new Vector2(0.5f, 0f), ribbon.Rect.SizeDelta);
        ribbon.HitTarget = false;
        var title = Kit.Kit.Title(ribbon.Owner, "Tessaro Garage", default, 96f);
        title.Rect.Stretch(new Padding(110, 110, 22, 44));
    }

    private static void Chips(SceneObject logo)
    {
        var start = -(LogoChips.Length - 1) * (ChipSize + ChipSpacing) / 2f;
        for (var i = 0; i < LogoChips.Length; i++)
        {
            var chip = Kit.Kit.Image(logo, "Chip", LogoChips[i], new Vector2(ChipSize, ChipSize));
            var offset = new Vector2(start + i * (ChipSize + ChipSpacing), RibbonHeight - 30f + ChipLift[i]);
            chip.Rect.Place(new Vector2(0.5f, 0f), chip.Rect.SizeDelta, offset);
            chip.PreserveAspect = true;
            chip.HitTarget = false;
        }
    }

    private static readonly Template<TextPopup> ToastTemplate = new(
        "Toast",
        root =>
        {
            root.AddComponent(new UiRect()).Place(new Vector2(0.5f, 0.5f), new Vector2(760, 130));
            var label = Kit.Kit.Toast(root, "");
            // The toast pops in and fades away rather than blinking on and off.
            var group = root.AddComponent(new CanvasGroup { BlocksHits = false });
            var animator = root.AddComponent(new ToastAnimator { Group = group });
            return root.AddComponent(new TextPopup { textInfo = label, animator = animator });
        }
    );
}
