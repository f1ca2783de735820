using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Services.Haptics;

namespace Tessaro.Rules;

/// <summary>
/// The boxing glove's punch: the fist shoots out along a row, hitting each slot as it reaches it and holding it
/// from falling, then draws back, freeing the slots it passes, the last hit first.
/// </summary>
public sealed class BoxingBoxBoosterAnim : ILiveContent
{
    public const string PunchClip = "animation_Springs_Collect_lv";
    public const string RetractClip = "animation_Springs_disable_lv";

    /// <summary>The glove starts this far left of the row's first slot.</summary>
    public const float StartOffset = 0.35f;

    /// <summary>The span of a single slot; a full row of nine slots gives the longest spring.</summary>
    public const int MinLevel = 3;
    public const int MaxLevel = 11;

    public const float CrossFade = 0.2f;
    public const float ShakeSeconds = 0.25f;
    public const int ShakeVibrato = 500;
    public const float ShakeStrength = 0.03f;

    public ClipPlayer? boxingBoxAnim;

    /// <summary>The fist; the clips move it out and back.</summary>
    public SceneObject? hitPoint;

    public readonly List<Slot> hitGroup = [];
    public readonly List<Slot> gravityLockSlots = [];

    /// <summary>The spring length for a row whose active slots span these columns.</summary>
    public static int LevelOf(int firstX, int lastX) => lastX - firstX + MinLevel;

    public IEnumerator<object?> IE_Play(Slot clickedSlot)
    {
        hitGroup.Clear();
        hitGroup.AddRange(
            Slot.allActive.Values.Where(s => s.position.y == clickedSlot.position.y).OrderBy(s => s.position.x)
        );
        Owner.Position = new Vector3(hitGroup[0].Owner.Position.X - StartOffset, clickedSlot.Owner.Position.Y, 0);
        gravityLockSlots.Clear();
        var level = LevelOf(hitGroup[0].position.x, hitGroup[^1].position.x).ToString();
        PlayAnim(PunchClip + level);
        var context = LineSweepBooster.LineContext(hitGroup);
        while (hitGroup.Count > 0)
        {
            PunchNext(context);
            yield return null;
        }
        while (!ClipFinished)
            yield return null;
        PlayAnim(RetractClip + level);
        while (gravityLockSlots.Count > 0)
        {
            ReleasePassed();
            yield return null;
        }
        while (!ClipFinished)
            yield return null;
        Kill();
    }

    /// <summary>Plays a clip at once when the current one has ended, else blends into it.</summary>
    public void PlayAnim(string clipName)
    {
        if (boxingBoxAnim is null)
            return;
        if (ClipFinished)
            boxingBoxAnim.Play(clipName);
        else
            boxingBoxAnim.CrossFade(clipName, CrossFade * boxingBoxAnim.GetClip(clipName)?.Length ?? 0);
    }

    private bool ClipFinished =>
        boxingBoxAnim is null || !boxingBoxAnim.IsPlaying() || boxingBoxAnim.NormalizedTime >= 1f;

    private float Reach() =>
        hitPoint is null ? float.MaxValue : LineSweepBooster.PlaneDistance(Owner.Position, hitPoint.Position);

    private void PunchNext(HitContext context)
    {
        var slot = hitGroup[0];
        if (Reach() < LineSweepBooster.PlaneDistance(Owner.Position, slot.Owner.Position))
            return;
        LineSweepBooster.HitAndHold(slot, context, gravityLockSlots);
        hitGroup.RemoveAt(0);
        if (hitGroup.Count > 0)
            return;
        GameCamera.main?.MediumExplosionShake(ShakeSeconds, ShakeVibrato, ShakeStrength);
        VibrateManager.HapticFailure();
    }

    private void ReleasePassed()
    {
        var slot = gravityLockSlots[^1];
        if (Reach() >= LineSweepBooster.PlaneDistance(Owner.Position, slot.Owner.Position))
            return;
        slot.gravityLock = false;
        gravityLockSlots.RemoveAt(gravityLockSlots.Count - 1);
    }

    // Taken away early, the glove must not leave its row held.
    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var slot in gravityLockSlots)
            slot.gravityLock = false;
        gravityLockSlots.Clear();
        hitGroup.Clear();
    }
}
