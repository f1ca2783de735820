/*
 * Pins down how Scale reads note names, gives frequencies and climbs by scale steps. The parsing
 * tests feed names to Midi and TryParse, the step tests compare StepSemitones and StepRatio with
 * equal temperament, and the last test joins the two by checking that steps taken from C5 stay on
 * the scale.
 */
using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Tests.Audio;

public sealed class ScaleTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("c5", 72)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    public void NoteNamesReadAsMidiNumbers(string name, int midi) => Assert.Equal(midi, Scale.Midi(name));

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4x")]
    [InlineData(" C4")]
    public void BadNoteNamesAreRefused(string name)
    {
        Assert.False(Scale.TryParse(name, out _));
        Assert.Throws<FormatException>(() => Scale.Midi(name));
    }

    [Fact]
    public void ReferencePitchIsConcertA() => Assert.Equal(440.0, Scale.Frequency("A4"), 9);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 7)]
    [InlineData(4, 9)]
    [InlineData(5, 12)]
    [InlineData(7, 16)]
    [InlineData(-1, -3)]
    [InlineData(-5, -12)]
    [InlineData(-6, -15)]
    public void StepsClimbThePentatonicScale(int steps, int semitones)
    {
        // Five steps make an octave, so 7 is an octave and two steps, 12 + 4 = 16, and -6 is an
        // octave and one step down, -12 - 3 = -15.
        Assert.Equal(semitones, Scale.StepSemitones(steps));
        Assert.Equal(Math.Pow(2, semitones / 12.0), Scale.StepRatio(steps), 12);
    }

    [Fact]
    public void EveryStepFromTheTonicLandsOnTheScale()
    {
        var tonic = Scale.Midi("C5");
        for (var steps = -12; steps <= 12; steps++)
        {
            // Turns the frequency back into a MIDI number, which must be whole to nine places
            // before it is rounded for Contains.
            var midi = 69 + 12 * Math.Log2(Scale.Frequency("C5") * Scale.StepRatio(steps) / 440);
            Assert.Equal(Math.Round(midi), midi, 9);
            Assert.True(Scale.Contains((int)Math.Round(midi)), $"step {steps} from {tonic} is off the scale");
        }
    }
}
