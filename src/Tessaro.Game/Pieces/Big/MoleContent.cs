namespace Tessaro.Pieces.Big;

/// <summary>One mole of a mole box: up it can be hit; knocked down it releases a mole for the goal.</summary>
public sealed class MoleContent : BaseContentGeneratorGoalItem
{
    public enum State
    {
        Up = 0,
        Down = 1,
    }

    public const string UpClip = "Up";
    public const string DownClip = "Down";

    public MoleBox? box;
    private State _state;

    public State state
    {
        get => _state;
        set
        {
            _state = value;
            if (value == State.Down && box is not null)
                box.hitLastMove = true;
            if (hasContentAnim)
                contentAnim!.Play(value == State.Up ? UpClip : DownClip, null, ItemColor.Unknown);
        }
    }

    /// <summary>1 while up, 0 while down.</summary>
    public override int layer
    {
        get => state == State.Up ? 1 : 0;
        set
        {
            base.layer = value;
            state = value == 1 ? State.Up : State.Down;
        }
    }

    public override int GetPoint(Slot? checkSlot, bool mixBomb, CrossDirection crossDirection) =>
        state == State.Down ? 0 : base.GetPoint(checkSlot, mixBomb, crossDirection);

    // A mole shows up or down by its clips alone.
    public override void OnChangeLayer(int newLayer, bool isBreakLayer) { }

    public override IEnumerable<string> GetAnimationNames() => [DownClip, UpClip];
}
