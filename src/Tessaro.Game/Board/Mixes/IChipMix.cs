using System.Collections;
using Tessaro.BoardView;

namespace Tessaro.Board;

/// <summary>
/// What happens when two special chips are swapped into each other: the mix plays its own effects, hits the board
/// in its own pattern and finally takes both chips off the board.
/// </summary>
public abstract class IChipMix : ILiveContent, ISounded
{
    public ContentAnimator? animator;
    public ContentSound? sound;
    public IChip? firstChip;
    public IChip? secondChip;
    public IEffect? mixEffect;
    public float mixDuration;
    public IEffect? destroyEffect;
    public readonly List<Slot> gravityLockSlots = [];

    public override void Initialize()
    {
        base.Initialize();
        animator = Owner.GetComponent<ContentAnimator>();
        sound = Owner.GetComponent<ContentSound>();
    }

    /// <summary>Returns to the pool and releases every gravity lock the mix took.</summary>
    public override void Kill()
    {
        base.Kill();
        foreach (var slot in gravityLockSlots)
            slot.gravityLock = false;
        gravityLockSlots.Clear();
    }

    public virtual IEnumerable<string> GetSoundNames() => [AnimName.Mixing, AnimName.Destroy];

    public virtual void OnCreateDestroyingEffect(IEffect effect) { }

    public abstract void Prepare(IChip firstChip, IChip secondChip, Slot chipMixSlot);

    public abstract IEnumerator Destroying();

    /// <summary>The slots the mix would hit; changes nothing, and works on a template too.</summary>
    public virtual List<Slot> MixDestroySlotsSimulate(IChip firstChip, IChip secondChip, Slot chipMixSlot) => [];

    public void Activate() => AddRoutine(Process());

    public IEnumerator Process()
    {
        if (firstChip is not null)
            firstChip.destroying = true;
        if (secondChip is not null)
            secondChip.destroying = true;
        var steps = Destroying();
        while (steps.MoveNext())
            yield return steps.Current;
        HideQuietly(firstChip);
        HideQuietly(secondChip);
        Kill();
    }

    /// <summary>Takes a chip off the board; a failure must not keep the other chip or the mix alive.</summary>
    private static void HideQuietly(IChip? chip)
    {
        try
        {
            chip?.Hide(null);
        }
        catch (Exception error)
        {
            ErrorReport.Raise("ChipMix", error);
        }
    }

    /// <summary>Spawns and plays an effect at the mix; null when there is no template or no clone.</summary>
    protected IEffect? PlayEffect(IEffect? template)
    {
        if (template is null || Content.Instance?.Emit(template) is not { } effect)
            return null;
        effect.Owner.Position = Owner.Position;
        OnCreateDestroyingEffect(effect);
        effect.Play(null);
        return effect;
    }
}
