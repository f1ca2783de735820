using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;
using Tessaro.Online;

namespace Tessaro.Content.Home;

/// <summary>The top of the home: the avatar, then the coin, lives and star counters, and the settings button.</summary>
public static class HomeTopBar
{
    private const float Height = 210f;
    private const float AvatarSize = 130f;

    // The counters share the bar right of the avatar, each wide enough for five-digit coins and stars and for a
    // day-long infinite-lives timer; their centres are fractions of the reference width, so a wider view spreads them.
    private const float ReferenceWidth = 1080f;
    private const float CoinsWidth = 320f;
    private const float LivesWidth = 290f;
    private const float StarsWidth = 240f;
    private const float CoinsLeft = 160f;
    private const float Gap = 18f;
    private const float LivesLeft = CoinsLeft + CoinsWidth + Gap;
    private const float StarsLeft = LivesLeft + LivesWidth + Gap;

    public static UiRect Build(SceneObject root, HomeManager home)
    {
        var bar = Kit.Kit.Image(root, "TopBar", KitSprites.BarTop, new Vector2(0, Height), ImageType.Sliced);
        bar.Rect.AnchorMin = new Vector2(0, 1);
        bar.Rect.AnchorMax = new Vector2(1, 1);
        bar.Rect.Pivot = new Vector2(0.5f, 1);
        bar.Rect.AnchoredPosition = Vector2.Zero;
        Avatar(bar.Owner);
        var lobby = Kit.Kit.Node(bar.Owner, "Lobby").Stretch();
        home.lobby = lobby.Owner;
        home.coinInfo = Coins(lobby.Owner, home);
        home.lifeInfo = Lives(lobby.Owner);
        home.starInfo = Stars(lobby.Owner, home);
        Settings(bar.Owner, home);
        home.safeArea = Kit.Kit.Node(root, "SafeArea").Stretch().Owner;
        return bar.Rect;
    }

    private static void Avatar(SceneObject bar)
    {
        var frame = Kit.Kit.Image(bar, "Avatar", "icons/avatars/frame_0", new Vector2(AvatarSize, AvatarSize));
        frame.Rect.Place(new Vector2(0, 0.5f), frame.Rect.SizeDelta, new Vector2(16, 8));
        var face = Kit.Kit.Image(frame.Owner, "Face", "icons/avatars/avatar_0", new Vector2(104, 104));
        face.HitTarget = false;
        face.Owner.SetAsFirstSibling();
        frame.Owner.AddComponent(
            new UserInfo
            {
                avatarIcon = frame.Owner.AddComponent(new AvatarIcon { icon = face, frames = [frame] }),
                avatarBtn = frame.Owner.AddComponent(new Button()),
            }
        );
    }

    private static CoinInfo Coins(SceneObject lobby, HomeManager home)
    {
        var counter = Kit.Kit.Counter(lobby, KitSprites.Coin, 0, CoinsWidth, plus: true);
        counter.Owner.Name = "Coins";
        Place(counter, CoinsLeft, CoinsWidth);
        var info = counter.Owner.AddComponent(
            new CoinInfo
            {
                coinNumTxt = counter.Number,
                addIcon = counter.Plus?.Owner.GetComponent<Image>(),
                coinSpawnTarget = counter.Icon.Owner,
            }
        );
        if (counter.Plus is { } plus)
            plus.Clicked += home.ShowShop;
        return info;
    }

    private static LifeInfo Lives(SceneObject lobby)
    {
        var counter = Kit.Kit.Counter(lobby, KitSprites.Life, 0, LivesWidth);
        counter.Owner.Name = "Lives";
        Place(counter, LivesLeft, LivesWidth);
        var number = Kit.Kit.Title(counter.Icon.Owner, "5", default, 46f);
        number.Rect.Stretch(new Padding(0, 0, 8, 16));
        var infinite = Kit.Kit.Image(counter.Icon.Owner, "Infinite", "icons/infinite_life", new Vector2(108, 108));
        infinite.HitTarget = false;
        infinite.Owner.SetActive(false);
        var info = counter.Owner.AddComponent(
            new LifeInfo
            {
                lifeNumTxt = number,
                stateTxt = counter.Number,
                infIcon = infinite.Owner,
                liveSpawnTarget = counter.Icon.Owner,
            }
        );
        var press = counter.Owner.AddComponent(new Button());
        press.Clicked += info.ShowLifePopup;
        return info;
    }

    // A tap on the stars tells how to earn more of them.
    private static StarInfo Stars(SceneObject lobby, HomeManager home)
    {
        var counter = Kit.Kit.Counter(lobby, KitSprites.Star, 0, StarsWidth);
        counter.Owner.Name = "Stars";
        Place(counter, StarsLeft, StarsWidth);
        counter.Owner.AddComponent(new Button()).Clicked += home.ShowStarInfo;
        return counter.Owner.AddComponent(
            new StarInfo { starNumTxt = counter.Number, starSpawnTarget = counter.Icon.Owner }
        );
    }

    // The settings button stands under the bar's right end, above the right column of event icons. The gear sits on
    // a round plate like the level's buttons: bare, it was lost among the garage's shelves and paint tins.
    private static void Settings(SceneObject bar, HomeManager home)
    {
        var plate = Kit.Kit.Image(bar, "Setting", SettingsPlate, new Vector2(120, 120));
        plate.Rect.Place(new Vector2(1, 0), plate.Rect.SizeDelta, new Vector2(-44, -128));
        var gear = Kit.Kit.Image(plate.Owner, "Icon", "icons/gear", new Vector2(84, 84));
        gear.PreserveAspect = true;
        gear.HitTarget = false;
        plate.Owner.AddComponent(new Button()).Clicked += home.ShowSetting;
    }

    private const string SettingsPlate = "ui/booster_slot";

    private static void Place(Counter counter, float left, float width)
    {
        var rect = counter.Owner.GetComponent<UiRect>()!;
        rect.Place(new Vector2((left + width / 2) / ReferenceWidth, 0.5f), rect.SizeDelta, new Vector2(0, 8));
        rect.Pivot = new Vector2(0.5f, 0.5f);
    }
}
