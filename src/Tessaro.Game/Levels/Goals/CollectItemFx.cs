using System.Numerics;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Routines;

namespace Tessaro.Levels;

/// <summary>A small pop-up on the board of an item's icon and a count, such as "+3" beside a battery.</summary>
public sealed class CollectItemFx : ILiveContent
{
    public const float LifeSeconds = 1.2f;
    public const string ShowClip = "Show";

    public SpriteRenderer? icon;
    public TextRenderer? txtCount;
    public ClipPlayer? anim;

    /// <summary>Shows the item's icon at <paramref name="scale"/> beside <paramref name="prefix"/> and the value, then goes.</summary>
    public void SetItem(ItemID itemID, int value, float scale, string prefix)
    {
        if (icon is not null)
        {
            icon.Sprite = SpriteOf(itemID) ?? icon.Sprite;
            icon.Owner.LocalScale = new Vector3(scale, scale, 1);
            icon.Owner.SetActive(true);
        }
        if (txtCount is not null)
        {
            txtCount.Text = prefix + LevelXml.Int(value);
            txtCount.Owner.SetActive(true);
        }
        anim?.Play(ShowClip);
        StartRoutine(Expire());
    }

    private IEnumerator<object?> Expire()
    {
        yield return Wait.ForSeconds(LifeSeconds);
        Kill();
    }

    public override void OnDespawn()
    {
        icon?.Owner.SetActive(false);
        txtCount?.Owner.SetActive(false);
        base.OnDespawn();
    }

    private static Sprite? SpriteOf(ItemID itemID)
    {
        var key = SpriteManager.Instance.GetSprite(itemID, 0);
        if (key is null || !Engine.World.Current.Services.TryGet<SpriteLibrary>(out var library))
            return null;
        return library.Find(key);
    }
}
