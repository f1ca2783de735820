/*
 * Steps a small world and reads which library key the piece's SpriteRenderer carries after each
 * change to the components beside its BoardSprite. One test adds, blanks and destroys competing
 * sources on a live piece, and the other registers the SpriteLibrary only after the piece has
 * already been stepped. Each test enters its own world before it makes scene objects, and steps
 * that world before it reads the renderer.
 */
using Tessaro.Content.Board;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Game.Tests.Board;

/// <summary>A board sprite shows the colour's sprite, else the picked one, else its key, as its object changes.</summary>
public sealed class BoardSpriteTests
{
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8" width="8" height="8">
          <rect x="0" y="0" width="8" height="8" fill="#ff00ff"/>
        </svg>
        """;

    /// <summary>
    /// The three keys share one picture, so the tests can tell sprites apart only by Key.
    /// </summary>
    private static SpriteLibrary Library()
    {
        var art = new MemoryArtSource();
        foreach (var key in new[] { "key", "picked", "colour" })
            art.Add(key, Square);
        return new SpriteLibrary(art);
    }

    [Fact]
    public void FollowsTheSourcesAddedAndRemovedAfterItFirstShowed()
    {
        using var world = new Engine.World(new Engine.WorldOptions { Repeatable = true, Seed = 1 });
        using var scope = world.Enter();
        world.Services.Register(Library());
        var piece = new SceneObject("Piece");
        piece.AddComponent(new BoardSprite { key = "key" });
        string? Shown()
        {
            world.Step();
            return piece.GetComponent<SpriteRenderer>()!.Sprite?.Key;
        }
        Assert.Equal("key", Shown());

        piece.AddComponent(new SetRandomSprite { sprite = "picked" });
        Assert.Equal("picked", Shown());
        var colour = piece.AddComponent(new SetSpriteColor { sprite = "colour" });
        Assert.Equal("colour", Shown());
        // A null sprite takes the colour out of the choice while its component stays attached, so
        // the picked sprite shows again until the value is restored.
        colour.sprite = null;
        Assert.Equal("picked", Shown());
        colour.sprite = "colour";
        Assert.Equal("colour", Shown());
        // Destroyed at the end of this frame, the colour no longer leads from the next one.
        colour.Destroy();
        Shown();
        Assert.Equal("picked", Shown());
    }

    [Fact]
    public void ShowsNothingWithoutSpritesAndItsKeyOnceTheWorldGetsThem()
    {
        using var world = new Engine.World(new Engine.WorldOptions { Repeatable = true, Seed = 1 });
        using var scope = world.Enter();
        var piece = new SceneObject("Piece");
        piece.AddComponent(new BoardSprite { key = "key" });
        world.Step();
        world.Step();
        // No renderer exists until a library does, so the one read below was made by the step
        // after registration.
        Assert.Null(piece.GetComponent<SpriteRenderer>());

        world.Services.Register(Library());
        world.Step();
        Assert.Equal("key", piece.GetComponent<SpriteRenderer>()!.Sprite?.Key);
    }
}
