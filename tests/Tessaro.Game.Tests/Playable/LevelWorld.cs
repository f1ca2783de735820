using Tessaro.Content.Board;
using Tessaro.Content.Scenes;
using Tessaro.Engine;
using Tessaro.Engine.Input;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Scenes;
using Tessaro.Home;

namespace Tessaro.Game.Tests.Playable;

/// <summary>A repeatable world that can load the level scene and plays the shipped level files.</summary>
internal static class LevelWorld
{
    public static World Create(int seed, InputState? input = null)
    {
        var world = Repeatable(seed);
        if (input is not null)
            world.AddSystem(input);
        GameSceneContent.Register(world);
        LevelFileManager.Instance = LevelFileManager.Shipped();
        return world;
    }

    /// <summary>A repeatable world on a fixed clock, with nothing registered in it.</summary>
    public static World Repeatable(int seed) =>
        new(
            new WorldOptions
            {
                Repeatable = true,
                Seed = seed,
                HostClock = new ManualClock(new DateTime(2026, 1, 1)),
            }
        );

    /// <summary>
    /// A game scene of its own over the board's catalogue and the shipped level files, without the scene loader, for
    /// tests that start a level straight from the scene; call with the world entered.
    /// </summary>
    public static GameScene BareScene()
    {
        BoardCatalogue.Register();
        LevelFileManager.Instance = LevelFileManager.Shipped();
        return new SceneObject("Game").AddComponent<GameScene>();
    }

    /// <summary>
    /// Opens level 1 with its lesson marked done and steps until the settled board waits for a move; call with the
    /// world entered.
    /// </summary>
    public static void OpenFirstLevel(World world)
    {
        GamePrefs.Store.SetInt(Tessaro.Tutorials.Dialogue.LevelKey(1), 1);
        SceneLoader.LoadLevel(1);
        for (
            var f = 0;
            f < 900
                && SessionInfo.current?.rule is not MatchThreeSwapRule { mode: PlayingMode.Wait, hasNoFalling: true };
            f++
        )
            world.Step();
    }

    /// <summary>Puts a special chip from the catalogue in the slot, in place of its chip; rockets lie flat.</summary>
    public static void PlaceSpecial(Slot slot, ItemID special)
    {
        slot.chip?.Hide(null);
        // Made from the template as the board makes its specials, so that the chip knows where it came from.
        var catalogue = Tessaro.Board.Content.Instance!;
        var chip = catalogue.Emit(catalogue.GetTemplate<IChip>(special)!);
        if (chip is Tessaro.Pieces.Specials.CrossGrayBomb rocket)
            rocket.Init(CrossDirection.Ngang);
        chip.Setup(slot);
        chip.Owner.Position = slot.Owner.Position;
    }
}
