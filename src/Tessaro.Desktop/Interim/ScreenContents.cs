/*
 * Keeps the lists of backdrops, labels and buttons that the painter draws, so a steady frame
 * searches no scenes. Refresh runs at the start of each paint and searches again only after a
 * scene event or a change of world has set the stale flag.
 */
using Tessaro.Content.Boot;
using Tessaro.Engine;
using Tessaro.Engine.Scenes;

namespace Tessaro.Desktop.Interim;

/// <summary>The title screen's drawable parts, looked up again only when a scene loads or unloads.</summary>
internal sealed class ScreenContents
{
    private World? watched;
    private bool stale = true;

    public List<TitleBackdrop> Backdrops { get; private set; } = [];

    public List<TitleLabel> Labels { get; private set; } = [];

    public List<PlayButton> Buttons { get; private set; } = [];

    public void Refresh(World world)
    {
        if (watched != world)
            Watch(world);
        if (!stale)
            return;
        stale = false;
        Backdrops = world.Scenes.FindAll<TitleBackdrop>();
        Labels = world.Scenes.FindAll<TitleLabel>();
        Buttons = world.Scenes.FindAll<PlayButton>();
    }

    private void Watch(World world)
    {
        watched = world;
        // The lists still hold the previous world's parts, so a new world forces a search without
        // waiting for a scene event.
        stale = true;
        world.Scenes.SceneLoaded += MarkStale;
        world.Scenes.SceneUnloaded += MarkStale;
    }

    private void MarkStale(Scene scene) => stale = true;
}
