using Tessaro.Engine.Scenes;

namespace Tessaro.Board;

/// <summary>Plays a content's clips by name; what a name plays is data of the template.</summary>
public class ContentAnimator : Component
{
    // TODO(feature): clip tables, tinting and follow-up clips once clips exist in the engine
    public void Play(string clip, string? next, ItemColor color) { }

    // TODO(feature): stop the clip that plays
    public void Stop() { }

    // TODO(feature): whether the clip player runs a clip
    public bool IsPlaying => false;
}

/// <summary>Plays a content's sounds by name.</summary>
public class ContentSound : Component
{
    // TODO(feature): sound lists by name through the audio service
    public void Play(string name) { }
}

/// <summary>Repaints the sprites of a coloured part.</summary>
public class SetSpriteColor : Component
{
    // TODO(feature): per-colour sprites and tints once drawing exists
    public void SetColor(ItemColor color, bool changeAlpha) { }

    // TODO(feature): spawn the part's colour effect
    public void SpawnEffect() { }
}

/// <summary>Switches a part's drawing order by state.</summary>
public class SetSortingLayer : Component
{
    // TODO(feature): sorting states per part once drawing exists
    public void Refresh(E_SortingState state) { }
}

/// <summary>The drawing states of a content.</summary>
public enum E_SortingState
{
    Idle = 0,
    Swap = 1,
    Destroy = 2,
    OutMap = 3,
    InMap = 4,
}

/// <summary>Draws all contents of one kind as one mesh.</summary>
public static class GroupContentRenderer
{
    // TODO(feature): group content renderers
    public static void Rebuild(ItemID itemID) { }
}
