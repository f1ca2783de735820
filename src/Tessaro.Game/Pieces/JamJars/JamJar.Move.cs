using System.Numerics;
using Tessaro.Engine.Tweens;

namespace Tessaro.Pieces.JamJars;

public sealed partial class JamJar
{
    public const string MoveLeftClip = "MoveLeft_";
    public const string MoveRightClip = "MoveRight_";
    public const string MoveUpDownClip = "MoveUpDown_";
    public const float MoveSeconds = 0.5f;
    public const float ShakeSeconds = 0.15f;
    private static readonly Vector3 shakeOffset = new(0.03f, -0.03f, 0);

    /// <summary>On the root: every jar of the chain steps one slot on; the last one wraps round to the first slot.</summary>
    public void React()
    {
        var jars = group.OfType<JamJar>().ToList();
        var n = jars.Count;
        // A jar alone has nowhere to go.
        if (n < 2 || jars.Any(j => j.slot is null))
            return;
        var slots = jars.Select(j => j.slot!).ToList();
        isMoving = true;
        for (var k = 0; k < n; k++)
            jars[k].StepTo(slots, k, this);
        group.Insert(0, group[^1]);
        group.RemoveAt(group.Count - 1);
    }

    private void StepTo(List<Slot> slots, int k, JamJar root)
    {
        var n = slots.Count;
        var from = slots[k];
        var to = slots[(k + 1) % n];
        moveObj.KillTweens(complete: true);
        fakeObj.KillTweens(complete: true);
        Side direction;
        if (from.position.FourSideDistanceTo(to.position) == 1 && !(n == 2 && k == 1))
        {
            moveObj.TweenPosition(to.Owner.Position, MoveSeconds).OnComplete(() => root.isMoving = false);
            direction = MyUtils.ToSide(to.position - from.position);
            ActiveBottomShadow(to[Side.Bottom]?.block is JamJar);
        }
        else
            direction = Wrap(slots, k, root);
        var clip = ClipFor(direction);
        Tween.Delay(moveObj, delayAnimTime + delayShakeTime * k, () => PlayMoveClip(clip), unscaled: false);
        to.block = this;
    }

    // The jar leaves past its own cell, away from the one before it, while its copy comes into the first cell; the
    // chain's mask shows each of them only over the chain's cells.
    private Side Wrap(List<Slot> slots, int k, JamJar root)
    {
        var n = slots.Count;
        var from = slots[k];
        var to = slots[(k + 1) % n];
        var behind = slots[(k - 1 + n) % n];
        var afterTo = slots[(k + 2) % n];
        var own = from.Owner.Position;
        var target = to.Owner.Position;
        moveObj
            .TweenPosition(2 * own - behind.Owner.Position, MoveSeconds)
            .OnComplete(() =>
            {
                fakeObj.SetActive(false);
                moveObj.Position = target;
                SetClip(exitMask, null);
                SetClip(entryMask, null);
                root.isMoving = false;
            });
        exitCell = own;
        ClipToCell(exitMask, moveObj, own);
        ShowFake(2 * target - afterTo.Owner.Position, target);
        return MyUtils.ToSide(afterTo.position - to.position);
    }

    private void ShowFake(Vector3 start, Vector3 target)
    {
        fakeObj.Position = start;
        fakeObj.SetActive(true);
        LinkedGroupRules.ShowLayer(fakeLayerObjects, layer);
        var entrance = layer == MaxLayer ? AnimName.Awake : AnimName.DestroyAnim(layer);
        if (animFake is not null && animFake.HasClip(entrance))
            animFake.Play(entrance);
        entryCell = target;
        ClipToCell(entryMask, fakeObj, target);
        fakeObj.TweenPosition(target, MoveSeconds);
    }

    // After the tweens and clips of the frame have moved and squashed the parts.
    protected override void OnLateUpdate()
    {
        if (exitMask is { Enabled: true })
            ClipToCell(exitMask, moveObj, exitCell);
        if (entryMask is { Enabled: true })
            ClipToCell(entryMask, fakeObj, entryCell);
    }

    /// <summary>Shows a part only over the cell centred at <paramref name="cell"/>, wherever the part now is.</summary>
    private static void ClipToCell(Engine.Graphics.RectMask? clip, Engine.Scenes.SceneObject part, Vector3 cell)
    {
        var scale = part.LocalScale.X == 0 ? 1 : part.LocalScale.X;
        var half = Slot.CellSize / 2 / scale;
        var centre = (cell - part.Position) / scale;
        SetClip(clip, new Engine.Graphics.Rect(centre.X - half, centre.Y - half, 2 * half, 2 * half));
    }

    /// <summary>Clips to an area in the part's own space, or, with none, stops clipping.</summary>
    private static void SetClip(Engine.Graphics.RectMask? clip, Engine.Graphics.Rect? area)
    {
        if (clip is null)
            return;
        clip.Enabled = area is not null;
        if (area is { } shown)
            clip.Area = shown;
    }

    private string ClipFor(Side direction) =>
        direction switch
        {
            Side.Left => MoveLeftClip,
            Side.Right => MoveRightClip,
            _ => MoveUpDownClip,
        };

    private void PlayMoveClip(string clip)
    {
        if (hasAnimation && contentAims.Length > 0)
            contentAims[0].Play(clip + layer.ToString(System.Globalization.CultureInfo.InvariantCulture), null, color);
    }

    /// <summary>On the root: every jar of the chain gives a little shake, unless they are moving or shaking.</summary>
    public void OnHit()
    {
        if (isHitting || isMoving)
            return;
        isHitting = true;
        var jars = group.OfType<JamJar>().ToList();
        foreach (var jar in jars)
        {
            var rest = jar.moveObj.LocalPosition;
            var shake = Tween.Sequence(jar.moveObj);
            shake.Append(jar.moveObj.TweenLocalPosition(rest + shakeOffset, ShakeSeconds).SetEase(Ease.OutSine));
            shake.Append(jar.moveObj.TweenLocalPosition(rest, ShakeSeconds).SetEase(Ease.OutBack));
            if (ReferenceEquals(jar, jars[^1]))
                shake.AppendCallback(() => isHitting = false);
        }
    }
}
