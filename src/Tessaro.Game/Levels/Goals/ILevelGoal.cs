using System.Xml.Linq;
using Tessaro.Engine.Scenes;

namespace Tessaro.Levels;

/// <summary>A level goal: a live object that counts what the board supplies and answers whether it is met.</summary>
public abstract partial class ILevelGoal : ILiveContent
{
    public const string postfix = "Goal";

    /// <summary>The panel never hides this goal's counter when more goals exist than it shows.</summary>
    public bool cannotHide;
    public bool ignoreValidate;
    public bool ignoreCount;

    /// <summary>The counter template; counters are emitted by its catalogue name.</summary>
    public TargetCounter? counter;
    public List<TargetCounter?> counters = [];
    public Event<bool>? control;
    public Event<ILevelGoal> OnComplete = new();
    public bool isIngredient;

    /// <summary>The goal object's own sound player, taken when the goal completes its set-up.</summary>
    public ContentSound? sound;
    bool show = true;

    public bool Show
    {
        get => show;
        set
        {
            show = value;
            foreach (var shown in counters)
                shown?.Owner.SetActive(value);
        }
    }

    public abstract bool IsComplete();

    public abstract bool IsFailed();

    public abstract Event<bool>? GetControlEvent();

    public abstract List<TargetCounter> GetCurrentCounters(SessionInfo session);

    public abstract List<TargetCounter> GetPreviewCounters(
        ILevelGoal goal,
        LevelDesign design,
        LevelGoalInfo info,
        PreviewType type
    );

    /// <summary>
    /// Set-up from the goal record. Goals are pooled, so what an earlier level left behind (counters, listeners) is
    /// cleared here; a kind overrides this, calling the base first.
    /// </summary>
    public virtual void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        counters.Clear();
        OnComplete = new Event<ILevelGoal>();
        show = true;
    }

    public abstract void ShowValue(TargetCounter shown, bool anim);

    public abstract int GetAssess(Slot slot, ISlotContent content, ItemID spreadID);

    public abstract void Serialize(XElement xml);

    public abstract void Deserialize(XElement xml, LevelGoalInfo info);

    public abstract int GetNeedGenerateTargetCount();

    public abstract ItemID GetTargetID();

    public virtual bool IsTargetID(ItemID itemID) => false;

    public abstract int GetRemainNoDestroyAllTargetCount();

    public abstract int GetRemainTargetCount();

    public abstract string? GetTargetParameter();
}

/// <summary>Which values a goal preview shows.</summary>
public enum PreviewType
{
    Target = 0,
    Complete = 1,
    Current = 2,
}
