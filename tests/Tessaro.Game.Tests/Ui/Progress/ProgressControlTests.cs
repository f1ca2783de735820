/*
 * Exercises the progress bar: animated fills, chained sequences, milestone ranges and the text
 * beside it. A fill answers in two ways: the call returns the overflow at once, while the slider,
 * text and callbacks follow as the fixture's time is stepped on. Waits are therefore chosen around
 * fillDuration, some before its end and some after. The mapping and percent helpers are static and
 * need no fixture.
 */
using Tessaro.Engine.Ui;
using Tessaro.Game.Tests.Ui.Widgets;
using Tessaro.Ui;

namespace Tessaro.Game.Tests.Ui.Progress;

public class ProgressControlTests
{
    /// <summary>
    /// Builds a bar that fills in half a second, wired to its own slider and label.
    /// </summary>
    static ProgressControl Bar(WidgetFixture ui)
    {
        var slider = ui.Add("Slider", new Slider());
        var text = ui.Add("Text", new Label());
        return ui.Add(
            "Bar",
            new ProgressControl
            {
                progressSlider = slider,
                valueTxt = text,
                fillDuration = 0.5f,
            }
        );
    }

    /// <summary>
    /// Reaching the maximum exactly counts as an overflow too, with a rest of 0; 12 of 10 leaves 2.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(10, 0)]
    public void ACountAtOrOverTheMaximumFillsResetsAndReportsTheRest(int value, int rest)
    {
        using var ui = new WidgetFixture();
        var bar = Bar(ui);
        var calls = new List<string>();
        var returned = bar.SetProgressAnim(value, 10, () => calls.Add("excess"), () => calls.Add("finish"));
        // 0.4 of the 0.5 seconds: the bar is still filling and has not been reset.
        ui.Seconds(0.4);
        Assert.True(bar.NormValue > 0.5f);
        ui.Seconds(0.3);
        Assert.Equal(rest, returned);
        Assert.Equal(["excess", "finish"], calls);
        // The bar ends empty. The rest is returned to the caller and not shown, so 12 of 10 reads
        // 0/10, not 2/10.
        Assert.Equal((0f, "0/10"), (bar.NormValue, bar.valueTxt!.Text));
    }

    [Fact]
    public void ACountBelowTheMaximumStopsThereAndCountsUpOnTheWay()
    {
        using var ui = new WidgetFixture();
        var bar = Bar(ui);
        var seen = new List<float>();
        bar.SetOnUpdate(seen.Add);
        // Setting the same callback twice must not double the reports; if it did, each value would
        // be seen twice and the distinct count below would be smaller.
        bar.SetOnUpdate(seen.Add);
        var finished = 0;
        Assert.Equal(0, bar.SetProgressAnim(4, 10, null, () => finished++));
        ui.Seconds(0.7);
        Assert.Equal((1, "4/10"), (finished, bar.valueTxt!.Text));
        Assert.Equal(seen.Distinct().Count(), seen.Count);
        Assert.Equal(0.4f, seen[^1], 3);
    }

    [Fact]
    public void SequencesGoOnOnlyThroughOverflows()
    {
        using var ui = new WidgetFixture();
        var bar = Bar(ui);
        var excess = new List<int>();
        var finished = 0;
        // The two full entries overflow and report their indexes 0 and 1. The third stops at 4 of
        // 10, so the sequence halts there with the counter at 2 and the finish callback is not
        // called.
        bar.PlayProgressSequenceAnim<ProgressSequence>(
            [new(10, 10), new(10, 10), new(4, 10)],
            excess.Add,
            () => finished++
        );
        ui.Seconds(2);
        Assert.Equal([0, 1], excess);
        Assert.Equal((2, 0), (bar.sequenceCounter, finished));

        // The halted run left the counter at 2, so it is put back by hand before a new sequence
        // starts from its first entry.
        bar.sequenceCounter = 0;
        excess.Clear();
        bar.PlayProgressSequenceAnim<ProgressSequence>([new(10, 10)], excess.Add, () => finished++);
        ui.Seconds(1);
        Assert.Equal([0], excess);
        // A sequence whose last entry overflows does finish, and returns the counter to 0 itself.
        Assert.Equal((0, 1), (bar.sequenceCounter, finished));
    }

    /// <summary>
    /// Each stretch between milestones is linear: 20 is halfway from 10 to 30, so halfway from 0.5
    /// to 1. Below the first milestone the first stretch is extended, so -10 gives -0.5, with no
    /// clamp at zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.25f)]
    [InlineData(20f, 0.75f)]
    [InlineData(30f, 1f)]
    [InlineData(31f, 1f)]
    [InlineData(-10f, -0.5f)]
    public void MilestonesMapPiecewise(float input, float expected) =>
        Assert.Equal(expected, ProgressControl.ConvertToRange(input, [0, 10, 30], [0, 0.5f, 1f]), 4);

    [Fact]
    public void AboveTheLastMilestoneIsFullWhateverTheLastOutput() =>
        Assert.Equal(1f, ProgressControl.ConvertToRange(50, [0, 10], [0, 0.8f]));

    /// <summary>
    /// The halves show the rule: 12.5 goes down to 12 and 37.5 up to 38, the even neighbour in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(0.005f, "0%")]
    [InlineData(0.015f, "2%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    public void PercentsRoundHalvesToEven(float value, string text) =>
        Assert.Equal(text, ProgressControl.FormatText(value));

    [Fact]
    public void ACustomRangeReachesTheMilestonesOnTheWayAndStopsAtTheTarget()
    {
        using var ui = new WidgetFixture();
        var bar = Bar(ui);
        bar.fillDuration = 1f;
        var passed = new List<int>();
        var reached = new List<int>();
        var complete = 0;
        bar.ShowProgressCustomRange(
            0,
            25,
            [0, 10, 20, 30],
            [0, 0.33f, 0.66f, 1f],
            passed.Add,
            reached.Add,
            () => complete++,
            0
        );
        // The milestone at the starting value is reported as passed during the call, before any
        // time has run.
        Assert.Equal([0], passed);
        ui.Seconds(0.55);
        Assert.Equal([1], reached);
        ui.Seconds(1.2);
        // 20 is crossed on the way to 25, but 30 is not, so index 3 stays out.
        Assert.Equal([1, 2], reached);
        Assert.Equal(1, complete);
        // 25 is halfway between 20 and 30, so the bar stops at 0.66 + 0.34 / 2 = 0.83.
        Assert.Equal(0.83f, bar.NormValue, 2);
        // The bar's own fill time must read the same after the run, or later fills would change
        // speed.
        Assert.Equal(1f, bar.fillDuration);
    }

    [Fact]
    public void TheTextTurnsGreenFromHalfFull()
    {
        using var ui = new WidgetFixture();
        var bar = Bar(ui);
        bar.SetProgress(3, 10);
        var gray = bar.valueTxt!.OutlineColor;
        bar.SetProgress(5, 10);
        Assert.NotEqual(gray, bar.valueTxt.OutlineColor);
        // 5 of 10 is exactly half and already takes the green outline, so the limit is inclusive.
        Assert.Equal(FontManager.Instance.GetMaterial(FontID.GreenSoft)!.Outline, bar.valueTxt.OutlineColor);
    }
}
