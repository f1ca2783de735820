using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Content.Board;
using Tessaro.Content.Popups.Framework;
using Tessaro.Engine;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Home;
using Tessaro.Player;
using Tessaro.Rules;
using Tessaro.Services.Ads;
using Tessaro.Ui;

namespace Tessaro.Content.Scenes;

/// <summary>The level scene: its root with the board services, the camera, the garage backdrop and the level's bars.</summary>
public static class GameSceneContent
{
    public const string BackdropSprite = "backgrounds/level";

    private static readonly Color backdrop = Color.FromHex("#2b3a55");

    // Behind the board, which lies between it and the camera.
    private const float BackdropDepth = 30f;

    /// <summary>Fills the board catalogue and registers the scene; call with the world entered.</summary>
    public static void Register(World world)
    {
        BoardCatalogue.Register();
        CoinGoalTemplates.Register();
        Rules.MatchEffectTemplates.Register();
        world.Scenes.Register(SceneLoader.GameSceneName, Build);
    }

    public static void Build(Scene scene)
    {
        EnsureSharedServices();
        Tessaro.Board.BoardSortingLayers.Ensure();
        var game = new SceneObject("Game").AddComponent<GameScene>();
        // The level's event hub, with the board's falling tuning; its own defaults are the scene's values.
        new SceneObject(nameof(Project), game.Owner).AddComponent<Project>();
        Home.MenuSprites.AddTo(game.Owner);
        var cameraObject = new SceneObject(nameof(GameCamera));
        var camera = cameraObject.AddComponent(
            new Camera
            {
                Orthographic = true,
                BackgroundColor = backdrop,
                // Pieces hide their parts (under a cover) by moving them to the hidden layer.
                CullingMask = ~(1u << Tessaro.Board.ILiveContent.HideLayer),
            }
        );
        cameraObject.AddComponent<GameCamera>();
        cameraObject.AddComponent(new ControlAssistant { controlCamera = camera });
        game.mapBG = Backdrop(cameraObject);
        game.Field = FieldPanel.Build(game.Owner);
        BoosterFocus(cameraObject);
        new SceneObject(nameof(Tessaro.Board.GroupContentRenderer)).AddComponent(
            new Tessaro.Board.GroupContentRenderer { itemIDRenderers = GroupAreaTemplates.Table() }
        );
        PowerupBoxContent.Build();
        Rules.DeepWindowEdges.Build(game.Owner);
        Steering(game.Owner);
        LevelHud.Build(game);
        Testers.TestersSceneParts.AddTo(game.Owner);
    }

    // The board sampler, the swap recorder, the auto-balancer, the generator's level state, the combo planner and the
    // testers' strategy recorder, which the level state sets up on unsteered levels.
    private static void Steering(SceneObject root)
    {
        var steering = new SceneObject("Steering", root);
        steering.AddComponent<Tessaro.Difficulty.BoardStateMonitor>();
        steering.AddComponent<Tessaro.Difficulty.UserSwapMonitor>();
        steering.AddComponent<Tessaro.Difficulty.AutoBalancingManager>();
        steering.AddComponent<Generator.MatchThreeSwapGameState>();
        steering.AddComponent<Tessaro.Difficulty.CPManager>();
        steering.AddComponent<Tessaro.Difficulty.StragyBoosterRecorder>();
    }

    // The popup layer, the session coordinator and the advertisement manager outlive scenes once made; a level
    // opened first (tests, tools) makes them here.
    private static void EnsureSharedServices()
    {
        if (PopupManager.Instance is null)
            PopupLayer.Create().Owner.KeepAcrossScenes();
        if (UserAssistant.Instance is null)
            new SceneObject(nameof(UserAssistant)).AddComponent<UserAssistant>().Owner.KeepAcrossScenes();
        if (AdsManager.Current is not null)
            return;
        var ads = new SceneObject(nameof(AdsManager)).AddComponent<AdsManager>();
        ads.Owner.KeepAcrossScenes();
        ads.adsLoadingObj = Content.Services.AdsLoadingContent.Create(ads.Owner);
        ads.Init();
    }

    // While a booster is aimed the garage behind the board darkens, so the board stands out.
    private static void BoosterFocus(SceneObject camera)
    {
        var holder = new SceneObject(nameof(Tessaro.Tutorials.UsingBoosterFocus), camera);
        var dim = BoardDim.Make(holder, "Dim", nameof(Tessaro.Board.SortingLayer.Default), LevelBackdrop.Order + 1);
        dim.Owner.LocalPosition = new Vector3(0, 0, BackdropDepth - 1);
        holder.AddComponent(new Tessaro.Tutorials.UsingBoosterFocus { focus = dim.Owner });
    }

    private static SceneObject Backdrop(SceneObject camera)
    {
        var picture = new SceneObject("Backdrop", camera);
        picture.LocalPosition = new Vector3(0, 0, BackdropDepth);
        picture.AddComponent(new LevelBackdrop { key = BackdropSprite, view = camera.GetComponent<Camera>()! });
        return picture;
    }
}
