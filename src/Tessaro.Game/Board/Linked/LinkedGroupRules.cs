using Tessaro.Engine.Scenes;
using Tessaro.Foundation;
using Tessaro.Rules;

namespace Tessaro.Board;

/// <summary>The rules that linked block groups and linked modifier groups share.</summary>
public static class LinkedGroupRules
{
    public const int NoLayerPoint = -10;
    public const float MaxGroupFactor = 1.2f;
    public const int DecorationChancePercent = 30;
    public const int RollRange = 100;

    /// <summary>The hit test of a member: not destroying, not remembered, and a reason its hit kinds accept.</summary>
    public static bool CanHit(ISlotContent member, HitContext? context)
    {
        if (context is null || member.destroying || !member.CanHit())
            return false;
        if (HitContext.Contain(member.hittedContext, member.hittedContextCount, context))
            return false;
        if (context.reason == HitReason.Universal)
            return true;
        return (context.reason == HitReason.Matching && member._hitByNearMatch)
            || (
                context.reason == HitReason.Matching
                && context.matchColor == member.color
                && member._hitByNearMatchColor
            )
            || (context.reason == HitReason.BombExplosion && member._hitByBomb);
    }

    /// <summary>The value of hitting a member: more as the group wears down, and the whole group for its last layer.</summary>
    public static int GetPoint<T>(T member, IReadOnlyList<T> group, int basePoint, bool mixedBomb, CrossDirection cross)
        where T : ISlotContent
    {
        if (member.layer < 1)
            return NoLayerPoint;
        var layers = group.Sum(m => m.layer);
        var maxLayers = Math.Max(1, group.Sum(m => m.MaxLayer));
        var d = Math.Min(2f - layers / (float)maxLayers, MaxGroupFactor);
        var standing = group.Count(m => m.layer > 0);
        var e = standing == 1 && !mixedBomb && cross == CrossDirection.Random ? group.Count : 1;
        return (int)(d * e * basePoint);
    }

    /// <summary>Shows layer object k exactly at layer k + 1; all are hidden at layer 0.</summary>
    public static void ShowLayer(IReadOnlyList<SceneObject?> layerObjects, int layer)
    {
        for (var k = 0; k < layerObjects.Count; k++)
            layerObjects[k]?.SetActive(layer == k + 1);
    }

    /// <summary>Plays each animator's break clip of a layer followed by its idle clip.</summary>
    public static void PlayBreak(ISlotContent member, int layer)
    {
        foreach (var animator in member.contentAims)
            animator.Play(AnimName.DestroyAnim(layer), AnimName.IdleAnim(layer), member.color);
        if (member.hasAnimator)
            ISlotContent.BreakLayerParameters(member.animator!, layer);
    }

    /// <summary>
    /// A member's new layer: a standing layer is reported to the goals, the last one readies the member's leave; the
    /// break plays and the layer's picture shows.
    /// </summary>
    public static void ChangeLayer(
        ISlotContent member,
        IReadOnlyList<SceneObject?> layerObjects,
        int layer,
        bool isBreak
    )
    {
        if (layer > 0)
            SafeInvokeUtil.SafeInvoke(Project.OnTargetLayerChanged, member.itemID, member.destroyLayerReward);
        else
            member.SendPrepareDestroy();
        if (isBreak)
            PlayBreak(member, layer);
        ShowLayer(layerObjects, layer);
    }

    /// <summary>Moves a member's cover listener from the cell it followed to <paramref name="target"/> (none: stops).</summary>
    public static void Follow(ref Slot? followed, Slot? target, Action<Slot, bool> onCheMapChanged)
    {
        followed?.OnCheMapChanged.RemoveListener(onCheMapChanged);
        target?.OnCheMapChanged.AddListener(onCheMapChanged);
        followed = target;
    }

    /// <summary>
    /// One roll per member: the last roll decides whether the decoration shows, and which sprite. The rolls come
    /// from the cosmetic stream, so a decoration never moves the board's draws.
    /// </summary>
    public static void RollDecoration(SceneObject? decoration, IReadOnlyList<string> sprites, int memberCount)
    {
        if (decoration is null || sprites.Count == 0)
            return;
        var random = decoration.World.Random.Cosmetic;
        var index = random.Next(sprites.Count);
        for (var i = 0; i < memberCount; i++)
        {
            var shown = random.Next(RollRange) < DecorationChancePercent;
            decoration.SetActive(shown);
            if (!shown)
                continue;
            ShowDecoration(decoration, sprites[index % sprites.Count]);
            index++;
        }
    }

    private static void ShowDecoration(SceneObject decoration, string key)
    {
        if (decoration.GetComponent<SetRandomSprite>() is { } picker)
            picker.sprite = key;
        SetRandomSprite.ShowKey(decoration, SetRandomSprite.Target.Sprite, key);
    }
}
