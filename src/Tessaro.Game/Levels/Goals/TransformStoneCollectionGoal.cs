namespace Tessaro.Levels;

/// <summary>
/// The goal of collecting transform stones. A stone shows one of four looks; every such goal of a level shows the
/// same look on its counter, drawn again when the next level starts.
/// </summary>
public sealed class TransformStoneCollectionGoal : CollectionGoal
{
    public const int Looks = 4;
    static readonly Engine.WorldLocal<int[]> look = new(() => [0]);

    /// <summary>The look shown by every transform-stone counter of the level, 0 to 3.</summary>
    public static int targetTransform
    {
        get => look.Value[0];
        set => look.Value[0] = value;
    }

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        base.SetInfo(info, session);
        targetTransform = World.Random.Cosmetic.Next(Looks);
    }

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        var made = base.GetCurrentCounters(session);
        // The counter's icon object carries the four looks.
        if (_counter?.iconImage?.Owner.GetComponent<SetRandomSprite>() is { } picker)
            picker.Set(targetTransform);
        return made;
    }
}
