using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;

namespace Tessaro.Pieces.Chips;

/// <summary>The moss's growth: a shoot that reaches from the moss into the cell it grows into, shown only while it plays.</summary>
public sealed class ReuAnim : Component
{
    /// <summary>The direction the moss grows in.</summary>
    public enum State
    {
        len = 0,
        phai = 1,
        trai = 2,
        xuong = 3,
    }

    /// <summary>Plays the growth clips.</summary>
    public ClipPlayer? skeleton;

    /// <summary>The growth clip of each direction, in the order of <see cref="State"/>.</summary>
    public List<string> anims = [];

    /// <summary>The shoot, hidden except while a growth clip plays.</summary>
    public SceneObject? renderer;
    public State state;

    /// <summary>Called at every event of a growth clip.</summary>
    public Action? animEvent;
    public bool IsInit;
    private bool listening;

    protected override void OnStart()
    {
        if (skeleton is not null && !listening)
        {
            skeleton.EventFired += OnEvent;
            listening = true;
        }
        renderer?.SetActive(false);
        IsInit = true;
    }

    /// <summary>Shows the shoot and plays the growth clip of a direction once.</summary>
    public void SetState(State next)
    {
        state = next;
        var index = (int)next;
        // A moss that is not on show plays nothing; its growth goes on without the clip.
        if (skeleton is null || index >= anims.Count || !Owner.ActiveInHierarchy)
            return;
        StartRoutine(SetAnim(anims[index]));
    }

    /// <summary>Clears what the skeleton plays, then at the frame's end shows the shoot and plays the clip once.</summary>
    public IEnumerator<object?> SetAnim(string anim)
    {
        skeleton!.Stop();
        yield return Engine.Routines.Wait.EndOfFrame;
        renderer?.SetActive(true);
        skeleton.Play(anim);
    }

    /// <summary>The direction from a moss cell to the neighbouring cell it grows into.</summary>
    public static State Towards(int2 step) =>
        step.x > 0 ? State.phai
        : step.x < 0 ? State.trai
        : step.y > 0 ? State.len
        : State.xuong;

    // The shoot goes once its clip has played.
    protected override void OnUpdate()
    {
        if (renderer is { ActiveSelf: true } && skeleton is not null && !skeleton.IsPlaying())
            OnComplete();
    }

    private void OnComplete() => renderer?.SetActive(false);

    private void OnEvent(ClipPlayer player, ClipEvent clipEvent) => SafeInvokeUtil.SafeInvoke(animEvent);
}
