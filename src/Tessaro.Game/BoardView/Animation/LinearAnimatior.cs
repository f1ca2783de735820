/*
 * Drives an object's transform and opacity as functions of one clock, recomputed from stored
 * centres on every update rather than added to the last frame. OnStart finds the renderers and
 * Recalculate stores the centres; after that OnUpdate advances time and writes the channels whose
 * switches are on. Channels left off keep whatever value other code gives them.
 */
using System.Numerics;
using Tessaro.Engine.Graphics;
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Ui;

namespace Tessaro.BoardView;

/// <summary>Swings its object's angle, scale, position and opacity on sine waves around their values at start.</summary>
public sealed class LinearAnimatior : Component
{
    public bool localTime;
    public bool realTime = true;
    public float time;

    /// <summary>
    /// The phase here is in time units, since it is added to time before the frequency multiplies;
    /// position phases are added after that, in radians. The velocity adds a steady turn on top of
    /// the swing.
    /// </summary>
    public bool rotZ;
    public float rotZampl,
        rotZfreq,
        rotZoffset,
        rotZphase,
        rotZvelocity;

    public bool sizeX;
    public float sizeXampl,
        sizeXfreq;
    public float sizeXoffset = 1;
    public bool sizeY;
    public float sizeYampl,
        sizeYfreq;
    public float sizeYoffset = 1;

    public bool posX;
    public float posXampl,
        posXfreq,
        posXphase;
    public float posXoffset = 1;
    public bool posY;
    public float posYampl,
        posYfreq,
        posYphase;
    public float posYoffset = 1;

    public bool alpha;
    public float alphaAmpl,
        alphaFreq,
        alphaOffset,
        alphaPhase;

    public SpriteRenderer? sprite;
    public Graphic? graphic;

    protected override void OnStart()
    {
        // The renderers are looked up only when alpha is on at start; switched on later, it has
        // nothing to write to unless they are set by hand.
        if (alpha)
        {
            sprite = Owner.GetComponent<SpriteRenderer>();
            graphic = Owner.GetComponent<Graphic>();
        }
        Recalculate();
    }

    /// <summary>Takes the centre of every swing from the object as it stands.</summary>
    public void Recalculate()
    {
        // Replaces whatever the offset fields held before. Called in mid-swing, it takes the
        // displaced pose as the new centre: centre 2 with amplitude 0.5 at the crest becomes 2.5.
        sizeXoffset = Owner.LocalScale.X;
        sizeYoffset = Owner.LocalScale.Y;
        rotZoffset = Owner.LocalAngle;
        posXoffset = Owner.LocalPosition.X;
        posYoffset = Owner.LocalPosition.Y;
        if (!alpha)
            return;
        if (sprite is not null)
            alphaOffset = sprite.Color.A;
        else if (graphic is not null)
            alphaOffset = graphic.Color.A;
    }

    protected override void OnUpdate()
    {
        AdvanceClock();
        if (rotZ)
            Owner.LocalAngle = time * rotZvelocity + rotZoffset + rotZampl * MathF.Sin(rotZfreq * (rotZphase + time));
        if (sizeX || sizeY)
            Owner.LocalScale = Swing(
                Owner.LocalScale,
                sizeX,
                sizeXoffset + sizeXampl * MathF.Sin(sizeXfreq * time),
                sizeY,
                sizeYoffset + sizeYampl * MathF.Sin(sizeYfreq * time)
            );
        if (posX || posY)
            Owner.LocalPosition = Swing(
                Owner.LocalPosition,
                posX,
                posXoffset + posXampl * MathF.Sin(posXphase + posXfreq * time),
                posY,
                posYoffset + posYampl * MathF.Sin(posYphase + posYfreq * time)
            );
        if (alpha)
            SwingAlpha(alphaOffset + alphaAmpl * MathF.Sin(alphaFreq * (alphaPhase + time)));
    }

    private void AdvanceClock()
    {
        var clock = World.Clock;
        // A local clock grows from the value time already holds, so each object runs its own
        // swing; the shared clock keeps objects with equal settings in step.
        if (localTime)
            time += realTime ? clock.UnscaledDeltaTime : clock.DeltaTime;
        else
            time = (float)(realTime ? clock.UnscaledTime : clock.Time);
    }

    private static Vector3 Swing(Vector3 value, bool onX, float x, bool onY, float y) =>
        new(onX ? x : value.X, onY ? y : value.Y, value.Z);

    private void SwingAlpha(float a)
    {
        if (sprite is not null)
            sprite.Color = sprite.Color.WithAlpha(a);
        if (graphic is not null)
            graphic.Color = graphic.Color.WithAlpha(a);
    }
}
