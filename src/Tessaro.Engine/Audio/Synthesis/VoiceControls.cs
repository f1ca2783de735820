/*
 * Supplies a voice's control values for any sample by linear interpolation between two evaluations
 * 16 samples apart. The current block and its two end points are kept between calls, so an
 * instance belongs to one rendering of one voice and is cheapest when samples are asked for in
 * rising order.
 */
using System.Runtime.CompilerServices;

namespace Tessaro.Engine.Audio.Synthesis;

/// <summary>
/// The slow-moving values of a voice (pitch factor, level, modulation index), evaluated every few samples and
/// interpolated between: they change far slower than the signal, and this keeps rendering cheap.
/// </summary>
internal sealed class VoiceControls
{
    private const int Interval = 16;

    private readonly VoiceRecipe voice;
    private readonly EnvelopeShape envelope;
    private readonly double sweepRatio;
    private readonly double sampleRate;
    private int block = -1;
    private (double Pitch, double Level, double Index) from;
    private (double Pitch, double Level, double Index) to;

    public VoiceControls(VoiceRecipe voice, double sweepRatio, int sampleRate)
    {
        this.voice = voice;
        envelope = new EnvelopeShape(voice.Envelope, voice.Gate);
        this.sweepRatio = sweepRatio;
        this.sampleRate = sampleRate;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (double Pitch, double Level, double Index) At(int sample)
    {
        var current = sample / Interval;
        if (current != block)
            Advance(current);
        // Sample 40 lies in block 2, which spans 32 to 48, so f is 8 / 16 = 0.5.
        var f = (sample - current * Interval) / (double)Interval;
        return (
            from.Pitch + (to.Pitch - from.Pitch) * f,
            from.Level + (to.Level - from.Level) * f,
            from.Index + (to.Index - from.Index) * f
        );
    }

    private void Advance(int current)
    {
        // Moving to the next block reuses the old end point, saving one evaluation. The block >= 0
        // test keeps the first call from taking the unset end point as its start.
        from = current == block + 1 && block >= 0 ? to : Evaluate(current * Interval);
        to = Evaluate((current + 1) * Interval);
        block = current;
    }

    private (double, double, double) Evaluate(int sample) =>
        VoiceRenderer.Evaluate(voice, envelope, sweepRatio, sample / sampleRate);
}
