/*
 * Dresses a flying effect with either a sprite on its icon or a pooled figure, then turns it and
 * starts its scale tween. SetItem chooses between the two, and both paths end in RotateByDirection
 * and ScaleIcon. The direction turns Owner, the from-to scaling belongs to scaleTf, and SetScale
 * and ScaleTo work on the icon's own node. OnDespawn clears the sprite and gives the figure back,
 * so the next use starts empty.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.BoardView;

/// <summary>A node effect that flies the collected item's icon or figure, rotated and scaled, to its counter.</summary>
public class CollectionEffect : NodeEffect
{
    private const float CellSize = 0.7f;
    private const float ScaleIconSeconds = 0.5f;
    private const float ScaleToExtraSeconds = 0.25f;

    public SceneObject? scaleTf;
    public SpriteRenderer? icon;
    public float slotMinSize = 1;
    public SceneObject? skeletonObj;
    public Ease EaseType = Ease.OutQuad;
    public SetSpriteColor? coloredSprite;

    protected override void OnPrepare()
    {
        base.OnPrepare();
        coloredSprite = icon?.Owner.GetComponent<SetSpriteColor>();
    }

    /// <summary>Shows a board content: its collect icon (in the chip colour when one is given) or its figure.</summary>
    public void SetItem(ISlotContent item, ItemColor color, Side direction, float scaleFrom, float scaleTo)
    {
        if (item.icon is SpriteRenderer itemIcon)
        {
            // A chip colour that yields no sprite falls back to the item's own icon.
            var coloured = IsChipColour(color) ? ColourSprite(color) : null;
            SetIcon(coloured ?? itemIcon.Sprite, direction, scaleFrom, scaleTo);
            return;
        }
        if (item.skeletonTemplate is { } figure)
            SetSkeletonTemplate(figure, direction, color, scaleFrom, scaleTo);
    }

    public virtual void SetIcon(Sprite? sprite, Side direction, float scaleFrom, float scaleTo)
    {
        if (sprite is null || icon is null)
            return;
        icon.Sprite = sprite;
        // The shorter side is fitted to the slot: with slotMinSize 1, a 1.4 by 2.8 sprite gets the
        // factor 0.5 and is drawn 0.7 by 1.4. A zero side skips the fit.
        var shorter = Math.Min(sprite.Size.X, sprite.Size.Y);
        // The fit goes into the drawn size, so the icon node's own scale of 1 stays "one cell" for the callers that
        // pop it larger and tween it back.
        if (shorter > 0)
            icon.Size = sprite.Size * (slotMinSize * CellSize / shorter);
        icon.Owner.LocalScale = Vector3.One;
        RotateByDirection(direction);
        ScaleIcon(scaleFrom, scaleTo);
    }

    public void SetSkeletonTemplate(
        SceneObject template,
        Side direction,
        ItemColor color,
        float scaleFrom,
        float scaleTo
    )
    {
        // The figure belongs to this effect until OnDespawn releases it. A pooled instance may
        // carry an earlier place and scale, hence the resets below. Without scaleTf it hangs from
        // Owner and ScaleIcon does nothing.
        skeletonObj = ObjectPool.For(template).Spawn(scaleTf ?? Owner);
        skeletonObj.LocalPosition = Vector3.Zero;
        skeletonObj.LocalScale = Vector3.One;
        if (IsChipColour(color))
        {
            foreach (var part in skeletonObj.GetComponentsInChildren<SetSpriteColor>(includeInactive: true))
                part.SetColor(color, true);
        }
        RotateByDirection(direction);
        ScaleIcon(scaleFrom, scaleTo);
    }

    public void RotateByDirection(Side direction) => Owner.LocalAngle = direction is Side.Right or Side.Left ? -90 : 0;

    public virtual void ScaleIcon(float from, float to)
    {
        if (scaleTf is null)
            return;
        scaleTf.KillTweens();
        scaleTf.LocalScale = new Vector3(from);
        scaleTf.TweenScale(to, ScaleIconSeconds);
    }

    public int GetOrder() => icon?.SortingOrder ?? 0;

    /// <summary>
    /// Adds to the current order instead of replacing it: 5 with v = 3 becomes 8, and repeated
    /// calls add up.
    /// </summary>
    public void SetOrder(int v)
    {
        if (icon is not null)
            icon.SortingOrder += v;
    }

    public void SetLayer(string layer)
    {
        if (icon is not null)
            icon.SortingLayerName = layer;
    }

    public void SetScale(Vector3 scale)
    {
        if (icon is not null)
            icon.Owner.LocalScale = scale;
    }

    /// <summary>
    /// Brings the icon node back to its one-cell scale, taking 0.25 s longer than the given time.
    /// </summary>
    public void ScaleTo(float duration) => icon?.Owner.TweenScale(1f, duration + ScaleToExtraSeconds);

    public void SetSpeed(float speed) => speedMove = speed;

    public void SetEasyType(Ease easeType) => EaseType = easeType;

    public override void OnDespawn()
    {
        base.OnDespawn();
        if (icon is not null)
            icon.Sprite = null;
        if (skeletonObj is not null)
            ObjectPool.Release(skeletonObj);
        // Dropping the reference keeps a later despawn from releasing the same figure twice.
        skeletonObj = null;
    }

    private Sprite? ColourSprite(ItemColor color)
    {
        // The colour gives a key and the library turns it into a sprite; with no key or no library
        // the result is null.
        var key = coloredSprite?.sprites.Find(s => s.color == color)?.sprite;
        if (key is null || !World.Services.TryGet<SpriteLibrary>(out var library))
            return null;
        return library.Get(key);
    }

    private static bool IsChipColour(ItemColor color) => (int)color is >= 1 and <= 32;
}
