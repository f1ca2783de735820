using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Ui;

/// <summary>Fades, disables or lets hits pass through a whole subtree at once.</summary>
public sealed class CanvasGroup : Component, IHasAlpha
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every control below ignore input (they still block hits).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets hits pass through everything below, as if it were not there.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Stops the climb: groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the group alphas that apply to <paramref name="node"/>.</summary>
    public static float AlphaAt(SceneObject node)
    {
        var alpha = 1f;
        for (var group = NextGroup(node); group is not null; group = NextAbove(group))
            alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>True unless a group above <paramref name="node"/> switches interaction off.</summary>
    public static bool InteractableAt(SceneObject node)
    {
        for (var group = NextGroup(node); group is not null; group = NextAbove(group))
        {
            if (!group.Interactable)
                return false;
        }
        return true;
    }

    /// <summary>True unless a group above <paramref name="node"/> lets hits pass.</summary>
    public static bool BlocksHitsAt(SceneObject node)
    {
        for (var group = NextGroup(node); group is not null; group = NextAbove(group))
        {
            if (!group.BlocksHits)
                return false;
        }
        return true;
    }

    /// <summary>The nearest enabled group at or above <paramref name="node"/>.</summary>
    private static CanvasGroup? NextGroup(SceneObject? node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true } group)
                return group;
        }
        return null;
    }

    /// <summary>The next group that applies above <paramref name="group"/>, unless it ignores its parents.</summary>
    private static CanvasGroup? NextAbove(CanvasGroup group) =>
        group.IgnoreParentGroups ? null : NextGroup(group.Owner.Parent);
}
