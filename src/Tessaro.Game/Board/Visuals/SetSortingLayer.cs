using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.GameCore;

namespace Tessaro.Board;

/// <summary>The drawing states of a content.</summary>
public enum E_SortingState
{
    Idle = 0,
    Destroy = 1,
    Swap = 2,
    OutMap = 3,
    InMap = 4,
    ChipsFront = 5,
}

/// <summary>The drawing order a part takes in one state.</summary>
public sealed record SortingState(E_SortingState state, SortingLayerAndOrder sorting);

/// <summary>Switches a part's drawing order by state, and its mask behaviour inside and outside the board.</summary>
public class SetSortingLayer : Component
{
    public const int SwapOrder = 200;

    public enum SortingLayerType
    {
        Mesh = 0,
        Particle = 1,
        Trail = 2,
        Sprite = 3,
        SortingGroup = 4,
    }

    /// <summary>How the part reacts to the board's sprite masks.</summary>
    public enum MaskInteraction
    {
        None = 0,
        VisibleOutsideMask = 1,
    }

    public SortingLayerType type;
    public List<SortingState> sortingStates = [];
    public SortingState? sortingState;
    public SortingLayerAndOrder? applied;
    public MaskInteraction mask;

    protected override void OnStart() => Refresh(E_SortingState.Idle);

    public void Refresh(E_SortingState state)
    {
        if (state == E_SortingState.InMap)
        {
            ApplyMask(MaskInteraction.None);
            return;
        }
        if (state == E_SortingState.OutMap)
        {
            ApplyMask(MaskInteraction.VisibleOutsideMask);
            return;
        }
        sortingState = null;
        for (var i = sortingStates.Count - 1; i >= 0; i--)
        {
            if (sortingStates[i].state != state)
                continue;
            sortingState = sortingStates[i];
            break;
        }
        if (sortingState is null)
            return;
        applied = sortingState.sorting;
        ApplySorting(applied);
    }

    /// <summary>Inside the board a sprite draws regardless of masks; outside it only where no mask covers it.</summary>
    private void ApplyMask(MaskInteraction interaction)
    {
        mask = interaction;
        if (Owner.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.MaskInteraction =
                interaction == MaskInteraction.None
                    ? Engine.Graphics.MaskInteraction.None
                    : Engine.Graphics.MaskInteraction.VisibleOutsideMask;
    }

    /// <summary>Writes the layer and order to the renderer that <see cref="type"/> names.</summary>
    private void ApplySorting(SortingLayerAndOrder sorting)
    {
        if (type == SortingLayerType.SortingGroup)
        {
            if (Owner.GetComponent<SortingGroup>() is { } group)
            {
                group.SortingLayerName = LayerName(sorting.layerID, group.SortingLayerName);
                group.SortingOrder = sorting.order;
            }
            return;
        }
        Renderer? renderer = type switch
        {
            SortingLayerType.Sprite => Owner.GetComponent<SpriteRenderer>(),
            SortingLayerType.Particle => Owner.GetComponent<ParticleSystem>(),
            SortingLayerType.Trail => Owner.GetComponent<TrailRenderer>(),
            _ => Owner.GetComponent<Renderer>(),
        };
        if (renderer is null)
            return;
        renderer.SortingLayerId = sorting.layerID;
        renderer.SortingOrder = sorting.order;
    }

    private static string LayerName(int id, string current) =>
        id >= 0 && id < SortingLayers.Names.Count ? SortingLayers.Names[id] : current;

    /// <summary>The editor's fixed entries: swap over the chips, and in front of the chips.</summary>
    public void OnValidate()
    {
        sortingStates.RemoveAll(s => s.state == E_SortingState.Swap);
        sortingStates.Add(new(E_SortingState.Swap, new((int)SortingLayer.Chips, SwapOrder)));
        sortingStates.RemoveAll(s => s.state == E_SortingState.ChipsFront);
        sortingStates.Add(new(E_SortingState.ChipsFront, new((int)SortingLayer.ChipsFront, 0)));
        Refresh(E_SortingState.OutMap);
    }
}
