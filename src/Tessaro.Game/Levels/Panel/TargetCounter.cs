using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.Levels;

/// <summary>One goal's counter on the goal panel: its icon, its number and the tick shown once the goal is met.</summary>
public class TargetCounter : ILiveContent, IAnimated
{
    public const string CountClip = "Count";
    public const string CompleteClip = "Complete";

    /// <summary>The goal this counter shows; set by the goal that emitted it.</summary>
    public ILevelGoal? goal;

    /// <summary>The item whose icon the counter shows.</summary>
    public ItemID icon;
    public string text = "";
    public bool textVisible = true;
    public bool tickVisible;

    /// <summary>True while the counter shows its met state.</summary>
    public bool complete;

    /// <summary>The drawn parts; a counter made without a view (in tests) keeps only its state.</summary>
    public Image? iconImage;
    public Label? counter;
    public SceneObject? tick;
    public CounterPunch? animator;

    public virtual void SetGoal(ILevelGoal owner)
    {
        goal = owner;
        icon = owner.GetTargetID();
        RefreshIcon();
    }

    /// <summary>Starts the counter on the panel: the number shows again and the tick waits for the goal's next refresh.</summary>
    public void StartCounter()
    {
        complete = false;
        tickVisible = false;
        tick?.SetActive(false);
        counter?.Owner.SetActive(true);
        if (counter is not null)
            counter.Enabled = false;
        RefreshIcon();
        Enable();
        Show();
    }

    public virtual void Enable() { }

    public virtual void Show()
    {
        textVisible = true;
        if (counter is not null)
            counter.Enabled = true;
    }

    /// <summary>Shows a number; a tick shown before goes away, since the goal is open again.</summary>
    public virtual void ShowValue(string value, bool anim)
    {
        text = value;
        if (counter is not null)
            counter.Text = value;
        if (anim)
            animator?.Play(CountClip);
        textVisible = true;
        tickVisible = false;
        if (complete)
            UnComplete();
    }

    /// <summary>Hides the number and shows the tick; a second call changes nothing.</summary>
    public virtual void Complete()
    {
        textVisible = false;
        tickVisible = true;
        if (complete)
            return;
        animator?.Play(CompleteClip);
        complete = true;
        counter?.Owner.SetActive(false);
        tick?.SetActive(true);
    }

    public void UnComplete()
    {
        complete = false;
        counter?.Owner.SetActive(true);
        tick?.SetActive(false);
    }

    public IEnumerable<string> GetAnimationNames() => [CountClip, CompleteClip];

    void RefreshIcon()
    {
        if (iconImage is null)
            return;
        iconImage.Sprite = IconSprite();
    }

    /// <summary>A look picked on the icon itself, else the goal target's picture from the sprite table or the goal.</summary>
    protected virtual string? IconSprite()
    {
        if (iconImage?.Owner.GetComponent<SetRandomSprite>()?.sprite is { } picked)
            return picked;
        return (Known(icon) ? SpriteManager.Instance.GetSprite(icon, 0) : null) ?? goal?.sprite;
    }

    // The sprite table falls back on the catalogue, which knows only the kinds a level can place.
    static bool Known(ItemID id) =>
        SpriteManager.Instance.itemSprites.Exists(e => e.ID == id)
        || (
            Content.Instance is { } catalogue
            && (catalogue.itemIDs.ContainsKey(id) || catalogue.contentPoolables.ContainsKey(id))
        );
}
