/*
 * Turns a piece colour into a look for one part, with the action choosing the means and the target
 * choosing the component. SetColor is the entry point: it tints, records a sprite key, switches
 * child objects or selects an effect. Selecting an effect shows nothing by itself; SpawnEffect
 * must be called afterwards to emit it. The colour property holds the last tint, which also
 * supplies the alpha when no renderer can be read for it.
 */
using Tessaro.BoardView;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Board;

/// <summary>Applies a piece colour to one part: a tint, a sprite per colour, a child per colour, or an effect.</summary>
public class SetSpriteColor : Component
{
    public enum Target
    {
        Sprite = 0,
        Image = 1,
        Text = 2,
        ParticleSystem = 3,
        TrailRenderer = 4,
        RichText = 5,
        SceneObject = 6,
    }

    public enum Action
    {
        ChangeColor = 0,
        ChangeSprite = 1,
        ChangeSceneObject = 2,
        SpawnEffect = 3,
    }

    /// <summary>What one colour shows.</summary>
    public sealed class SpriteInfo
    {
        public ItemColor color;
        public string? sprite;
        public SceneObject? obj;
        public IEffect? effect;
    }

    public Target target;
    public Action action;
    public List<SpriteInfo> sprites = [];
    public IEffect? spawnEffect;

    /// <summary>The part's colour as RGBA; opaque white for a bare object.</summary>
    public Engine.Graphics.Color color { get; set; } = Engine.Graphics.Color.White;

    /// <summary>The part's sprite key; only sprite and image parts have one.</summary>
    public string? sprite { get; set; }

    public void SetColor(ItemColor itemColor, bool changeAlpha)
    {
        // With duplicate entries for a colour the first one wins; with none, entry is null and
        // each action below deals with that itself.
        var entry = sprites.FirstOrDefault(s => s.color == itemColor);
        switch (action)
        {
            case Action.ChangeColor:
                var shown = RealColors.Get(itemColor);
                // Only the table's red, green and blue are taken when changeAlpha is false: a
                // sprite faded to alpha 0.5 keeps 0.5 under its new colour. The old alpha is read
                // before the property is overwritten, which particles and trails rely on.
                color = shown with { A = changeAlpha ? shown.A : PresentAlpha() };
                Tint(color);
                break;
            // The "or" belongs to the pattern, so the entry check covers both targets. A colour
            // without a sprite leaves the previous key in place.
            case Action.ChangeSprite when entry?.sprite is not null && target is Target.Sprite or Target.Image:
                sprite = entry.sprite;
                break;
            case Action.ChangeSceneObject:
                // Visits the whole list so the children of other colours go off; a colour with no
                // entry hides them all.
                foreach (var info in sprites)
                    info.obj?.SetActive(info.color == itemColor);
                break;
            case Action.SpawnEffect:
                // A colour without an effect clears the earlier choice, so a later SpawnEffect
                // emits nothing.
                spawnEffect = entry?.effect;
                break;
        }
    }

    /// <summary>The alpha the part shows now: its renderer's, else the last tint's.</summary>
    private float PresentAlpha() =>
        target switch
        {
            Target.Sprite when Owner.GetComponent<SpriteRenderer>() is { } sprite => sprite.Color.A,
            Target.Image or Target.Text or Target.RichText when Owner.GetComponent<Graphic>() is { } graphic => graphic
                .Color
                .A,
            _ => color.A,
        };

    /// <summary>Writes the tint to the component that <see cref="target"/> names.</summary>
    private void Tint(Engine.Graphics.Color tint)
    {
        // When the part lacks the named component nothing is written, though the colour property
        // already holds the tint.
        switch (target)
        {
            case Target.Sprite when Owner.GetComponent<SpriteRenderer>() is { } sprite:
                sprite.Color = tint;
                break;
            case Target.Image or Target.Text or Target.RichText when Owner.GetComponent<Graphic>() is { } graphic:
                graphic.Color = tint;
                break;
            case Target.ParticleSystem when Owner.GetComponent<ParticleSystem>() is { } particles:
                particles.StartColor = tint;
                break;
            case Target.TrailRenderer when Owner.GetComponent<TrailRenderer>() is { } trail:
                trail.StartColor = tint;
                break;
        }
    }

    public void SpawnEffect()
    {
        if (spawnEffect is null || Content.Instance?.Emit(spawnEffect) is not { } effect)
            return;
        effect.Owner.Position = Owner.Position;
        effect.Play(null);
    }

    public string? GetSprite(ItemColor itemColor) =>
        action == Action.ChangeSprite ? sprites.FirstOrDefault(s => s.color == itemColor)?.sprite : null;
}
