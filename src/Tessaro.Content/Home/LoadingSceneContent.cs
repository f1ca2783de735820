/*
 * Builds the loading screen's objects and hands them to a LoadingScene component, which is added
 * last because it needs references to them. Each row of the booster table becomes a picture under
 * one shared holder, paired with its pattern in a handler.
 */
using System.Numerics;
using Tessaro.Content.Kit;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;
using Tessaro.Home;

namespace Tessaro.Content.Home;

/// <summary>The small scene every change after start-up passes through: a booster picture and "Loading...".</summary>
public static class LoadingSceneContent
{
    public const string Name = SceneLoader.LoadingSceneName;

    private static readonly (BoosterPattern pattern, string sprite)[] patterns =
    [
        (BoosterPattern.Bomb, "board/specials/bomb"),
        (BoosterPattern.Rocket, "board/specials/line_rocket_h"),
        (BoosterPattern.Flyer, "board/specials/flyer"),
    ];

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Loading");
        // 900 - 10 = 890 keeps this screen just under the loader's cover, which therefore hides it
        // while shown.
        Kit.Kit.Screen(root, SplashSceneContent.CoverSortOrder - 10);
        Kit.Kit.Image(root, "Backdrop", "backgrounds/level", default).Rect.Stretch();
        var objPattern = Kit.Kit.Node(root, "Pattern", new Vector2(420, 420));
        objPattern.Place(new Vector2(0.5f, 0.55f), objPattern.SizeDelta);
        // ToList creates the pictures here, once; a lazy sequence would create new scene objects
        // each time it was enumerated.
        var list = patterns.Select(p => Pattern(objPattern.Owner, p.pattern, p.sprite)).ToList();
        var text = Kit.Kit.Title(root, LoadingScene.LoadingText, new Vector2(700, 140), 84f);
        text.Rect.Place(new Vector2(0.5f, 0.36f), text.Rect.SizeDelta);
        root.AddComponent(
            new LoadingScene
            {
                objPattern = objPattern.Owner,
                patternList = list,
                loadingText = text,
            }
        );
    }

    /// <summary>
    /// The pictures get no position of their own, so they share one spot in the holder.
    /// </summary>
    private static PatternHandler Pattern(SceneObject parent, BoosterPattern pattern, string sprite)
    {
        var image = Kit.Kit.Image(parent, pattern.ToString(), sprite, new Vector2(400, 400));
        image.PreserveAspect = true;
        return new PatternHandler { patternType = pattern, pattern = image.Owner };
    }
}
