/*
 * Checks what the sound recipe reader accepts and how it refuses the rest, from single pattern
 * steps through whole JSON recipes to folders of files. Pattern.Parse reports a bad step as a
 * FormatException, while RecipeFile, Synthesizer and SoundLibrary report faulty recipes as
 * InvalidDataException. The messages are checked as well, since they have to lead an author to the
 * faulty entry.
 */
using Tessaro.Engine.Audio.Synthesis;

namespace Tessaro.Engine.Tests.Audio;

public sealed class RecipeFileTests
{
    /// <summary>
    /// A valid voice that the cases below put in place of the word TONE, so that the fault under
    /// test is the one fault in the recipe.
    /// </summary>
    private const string Tone = """{ "wave": "sine", "note": "C5" }""";

    [Fact]
    public void PatternsCarryLengthsAndReadChordsRestsAndVelocities()
    {
        // A length stays in force until another is given: G4 takes the 2 beats of the chord before
        // it, and A4 the 0.5 of the rest. A rest takes up time with no names, and the bar line
        // adds no event.
        var events = Pattern.Parse("C4+E4/2 G4 | r/0.5 A4@0.5\nkick/1.5@0.25");
        Assert.Equal(
            [
                new(0, 2, ["C4", "E4"], 1),
                new(2, 2, ["G4"], 1),
                new(4, 0.5, [], 1),
                new(4.5, 0.5, ["A4"], 0.5),
                new(5, 1.5, ["kick"], 0.25),
            ],
            events.Select(e => e with { Names = [.. e.Names] }).ToList(),
            new EventComparer()
        );
        // The last event starts at beat 5 and lasts 1.5.
        Assert.Equal(6.5, Pattern.LengthInBeats(events));
    }

    /// <summary>
    /// "NaN" parses as a number, so a check that the text is numeric would not be enough to refuse
    /// it.
    /// </summary>
    [Theory]
    [InlineData("C4/0")]
    [InlineData("C4/-1")]
    [InlineData("C4/x")]
    [InlineData("/1")]
    [InlineData("C4@y")]
    [InlineData("C4/NaN")]
    public void BadPatternStepsAreRefused(string pattern) =>
        Assert.Throws<FormatException>(() => Pattern.Parse(pattern));

    [Theory]
    [InlineData("""{ "sounds": [{ "name": "A", "voices": [{ "wave": "sine", "note": "C5", "gian": 2 }] }] }""", "gian")]
    [InlineData("""{ "sounds": [{ "name": "A", "voices": [{ "wave": "sine", "note": "H5" }] }] }""", "\"A\"")]
    [InlineData("""{ "sounds": [{ "name": "A", "voices": [{ "wave": "sine" }] }] }""", "no pitch")]
    [InlineData("""{ "sounds": [{ "name": "A", "voices": [] }] }""", "no voices")]
    [InlineData("""{ "sounds": [{ "name": "A", "voices": [{ "wave": "buzz", "note": "C5" }] }] }""", "wave")]
    [InlineData("""{ "sounds": [{ "name": "A", "loop": true, "voices": [TONE] }] }""", "loops without a length")]
    [InlineData(
        """{ "sounds": [{ "name": "A", "voices": [{ "wave": "sine", "note": "C5", "duration": 1e9 }] }] }""",
        "out of range"
    )]
    [InlineData("""{ "sounds": [{ "voices": [TONE] }] }""", "name")]
    [InlineData(
        """{ "music": [{ "name": "M", "tempo": 120, "bars": 2, "tracks": [{ "role": "bass", "instrument": TONE, "pattern": "C2/3" }] }] }""",
        "does not fit"
    )]
    [InlineData(
        """{ "music": [{ "name": "M", "tempo": 120, "bars": 1, "tracks": [{ "role": "melody", "instrument": TONE, "pattern": "C5 Q5 C5 C5" }] }] }""",
        "Q5"
    )]
    [InlineData(
        """{ "music": [{ "name": "M", "tempo": 120, "bars": 1, "tracks": [{ "role": "percussion", "kit": {}, "pattern": "kick/4" }] }] }""",
        "kick"
    )]
    [InlineData(
        """{ "music": [{ "name": "M", "tempo": 120, "bars": 1, "tracks": [{ "role": "bass", "pattern": "C2/4" }] }] }""",
        "without an instrument"
    )]
    [InlineData("""{ "music": [{ "name": "M", "tempo": 1, "bars": 100, "tracks": [] }] }""", "too long or too short")]
    [InlineData("""{ "music": [{ "name": "M", "tempo": 1e9, "bars": 1, "tracks": [] }] }""", "too long or too short")]
    [InlineData("""{ "music": [{ "name": "M", "tempo": 60, "bars": 1, "key": "", "tracks": [] }] }""", "pitch name")]
    public void FaultyRecipesAreRefusedWithTheirFault(string json, string fault)
    {
        // The second argument is the name that errors are reported under. A message must hold both
        // that name and the fault, whether the fault lies in the JSON, a note name or the length
        // of a piece.
        var error = Assert.Throws<InvalidDataException>(() =>
            RecipeFile.Parse(json.Replace("TONE", Tone), "test.json")
        );
        Assert.Contains("test.json", error.Message);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// Recipes made as objects do not pass through RecipeFile.Parse, so Render has to refuse them
    /// itself. At a tempo of 1e9 a beat lasts 60 nanoseconds, which leaves nothing to render.
    /// </summary>
    [Fact]
    public void RecipesBuiltInCodeAreCheckedBeforeRendering()
    {
        Assert.Throws<InvalidDataException>(() => Synthesizer.Render(new SoundRecipe { Name = "Empty", Voices = [] }));
        var music = new MusicRecipe
        {
            Name = "Instant",
            Tempo = 1e9,
            Bars = 1,
            Tracks = [],
        };
        Assert.Throws<InvalidDataException>(() => Synthesizer.Render(music));
    }

    /// <summary>
    /// Standard JSON forbids both, so the reader must be set to allow them.
    /// </summary>
    [Fact]
    public void CommentsAndTrailingCommasAreAllowed()
    {
        var file = RecipeFile.Parse(
            """
            {
              // a family
              "sounds": [{ "name": "A", "voices": [{ "wave": "pluck", "note": "C5", }], },],
            }
            """,
            "test.json"
        );
        Assert.Equal(Waveform.Pluck, file.Sounds.Single().Voices.Single().Wave);
    }

    // A library read on a worker refuses the same files, at the first question asked of it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DuplicateNamesAcrossFilesAreRefused(bool inBackground)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // With two dollar signs, single braces are plain JSON and doubled ones insert the
            // tone.
            var json = $$"""{ "sounds": [{ "name": "Same", "voices": [{{Tone}}] }] }""";
            File.WriteAllText(Path.Combine(folder.FullName, "a.json"), json);
            File.WriteAllText(Path.Combine(folder.FullName, "b.json"), json);
            // Both ways yield a bool so that they fit one lambda. Assert.Throws wants the exact
            // type, so a failure on the worker must surface as InvalidDataException and not
            // wrapped in an AggregateException.
            var error = Assert.Throws<InvalidDataException>(() =>
                inBackground
                    ? SoundLibrary.LoadInBackground(folder.FullName).Contains("Same")
                    : SoundLibrary.Load(folder.FullName) is null
            );
            Assert.Contains("Same", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder stays behind.
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Compares the names one by one, so events holding separate lists with the same names count as
    /// equal.
    /// </summary>
    private sealed class EventComparer : IEqualityComparer<PatternEvent>
    {
        public bool Equals(PatternEvent? x, PatternEvent? y) =>
            x is not null
            && y is not null
            && x.Beat == y.Beat
            && x.Beats == y.Beats
            && x.Velocity == y.Velocity
            && x.Names.SequenceEqual(y.Names);

        /// <summary>
        /// Equal events have equal beats, so hashing the beat alone agrees with Equals.
        /// </summary>
        public int GetHashCode(PatternEvent obj) => obj.Beat.GetHashCode();
    }
}
