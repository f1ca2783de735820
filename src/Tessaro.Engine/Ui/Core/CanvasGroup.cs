using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Ui;

/// <summary>Fades, disables or lets hits pass through a whole subtree at once.</summary>
public sealed class CanvasGroup : Component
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
        foreach (var group in GroupsAbove(node))
            alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>True unless a group above <paramref name="node"/> switches interaction off.</summary>
    public static bool InteractableAt(SceneObject node)
    {
        foreach (var group in GroupsAbove(node))
        {
            if (!group.Interactable)
                return false;
        }
        return true;
    }

    /// <summary>True unless a group above <paramref name="node"/> lets hits pass.</summary>
    public static bool BlocksHitsAt(SceneObject node)
    {
        foreach (var group in GroupsAbove(node))
        {
            if (!group.BlocksHits)
                return false;
        }
        return true;
    }

    private static IEnumerable<CanvasGroup> GroupsAbove(SceneObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is not { } group || !group.Enabled)
                continue;
            yield return group;
            if (group.IgnoreParentGroups)
                yield break;
        }
    }
}
