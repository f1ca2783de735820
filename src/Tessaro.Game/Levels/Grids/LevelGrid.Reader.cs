/*
 * Turns the text form of a level into a LevelDesign, fed one numbered line at a time through Line
 * and closed by Finish. Each line is offered to TextLine, then split into tokens; StartsSection
 * either consumes it or leaves it to ReadInSection, which picks the handler for the current
 * section. Header values go straight into the design, while the legend and grid rows are only
 * stored until Finish calls BuildSlots. Lines must therefore arrive in order, with Finish last.
 */
namespace Tessaro.Levels;

public static partial class LevelGrid
{
    /// <summary>Walks the lines section by section and collects the design.</summary>
    private sealed partial class Reader(KindOf kindOf)
    {
        private readonly LevelDesign design = new();
        /// <summary>
        /// A null list marks a hole, an empty list a slot without contents. Tokens are compared
        /// ordinally, so "a" and "A" are different entries.
        /// </summary>
        private readonly Dictionary<string, List<SlotContent>?> legend = new(StringComparer.Ordinal);
        /// <summary>
        /// Each row keeps its own line number, since lineNumber has moved on by the time Finish
        /// runs.
        /// </summary>
        private readonly List<(int line, string[] tokens)> rows = [];
        private Section section = Section.Header;
        /// <summary>
        /// Set before the section becomes Extension, which is why ExtensionEntry can use it without
        /// a null check.
        /// </summary>
        private ILevelExtension.LevelExtensionInfo? extension;
        /// <summary>
        /// Stays null when the header has no size line.
        /// </summary>
        private int2? size;
        private int lineNumber;

        private enum Section
        {
            Header,
            Legend,
            Grid,
            Extension,
        }

        public void Line(int number, string raw)
        {
            // Recorded before anything is parsed, because Mistake puts this number into its
            // exception.
            lineNumber = number;
            // Gets the untrimmed line ahead of the blank and comment test, so a line it claims may
            // be empty or begin with '#'.
            if (TextLine(raw))
                return;
            var line = raw.Trim();
            // Only a leading '#' makes a comment; later in a line it is part of a token. Skipping
            // blank lines also guarantees that tokens[0] exists below.
            if (line.Length == 0 || line.StartsWith('#'))
                return;
            var tokens = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (!StartsSection(tokens))
                ReadInSection(tokens);
        }

        public LevelDesign Finish()
        {
            if (rows.Count == 0)
                throw new LevelGridException(lineNumber, "the level has no grid");
            BuildSlots();
            return design;
        }

        /// <summary>
        /// A keyword counts only with the expected number of tokens: "grid" alone switches section,
        /// but "grid a b" is read as an ordinary line of the current one.
        /// </summary>
        private bool StartsSection(string[] tokens)
        {
            switch (tokens[0])
            {
                case "legend" when tokens.Length == 1:
                    section = Section.Legend;
                    return true;
                case "grid" when tokens.Length == 1:
                    section = Section.Grid;
                    return true;
                case "extension" when tokens.Length == 2:
                    extension = new ILevelExtension.LevelExtensionInfo(null) { typeName = tokens[1] };
                    design.extensions.Add(extension);
                    section = Section.Extension;
                    return true;
                // Leaves the section unchanged, so grid rows may go on after it. In the header the
                // word falls through and is rejected as unknown.
                case "big" when section != Section.Header:
                    design.bigObjects.Add(BigObject(tokens));
                    return true;
                default:
                    return false;
            }
        }

        private void ReadInSection(string[] tokens)
        {
            switch (section)
            {
                case Section.Header:
                    Header(tokens);
                    break;
                case Section.Legend:
                    LegendEntry(tokens);
                    break;
                case Section.Grid:
                    rows.Add((lineNumber, tokens));
                    break;
                default:
                    ExtensionEntry(tokens);
                    break;
            }
        }

        private void Header(string[] tokens)
        {
            switch (tokens[0])
            {
                case "level":
                    design.number = Int(Single(tokens));
                    break;
                case "moves":
                    design.movesCount = Int(Single(tokens));
                    break;
                case "colors":
                    design.colorCount = Int(Single(tokens));
                    break;
                // With any other token count the line reaches the default case and is reported as
                // an unknown header line.
                case "size" when tokens.Length == 3:
                    size = int2.Get(Int(tokens[1]), Int(tokens[2]));
                    break;
                case "deep":
                    design.deep = true;
                    design.deepHeight = Int(Single(tokens));
                    break;
                case "goal" when tokens.Length >= 2:
                    var goal = new LevelGoalInfo(null) { typeName = tokens[1] };
                    goal.parameters.AddRange(tokens.Skip(2).Select(Parameter));
                    design.goals.Add(goal);
                    break;
                case "attr" when tokens.Length >= 3:
                    // Rejoined with single spaces, so a run of spaces or tabs inside the value
                    // shrinks to one.
                    RootAttribute(tokens[1], string.Join(' ', tokens.Skip(2)));
                    break;
                default:
                    throw Mistake($"unknown header line \"{tokens[0]}\"");
            }
        }

        private void RootAttribute(string name, string value)
        {
            switch (name)
            {
                case "tD":
                    design.targetDiff = Int(value);
                    break;
                case "tRM":
                    design.targetRM = Int(value);
                    break;
                case "actionType":
                    design.actionType = Int(value);
                    break;
                case "progType":
                    design.progType = Int(value);
                    break;
                case "tryID":
                    design.tryId = Int(value);
                    break;
                case "r_colors":
                    // Any value but "1" reads as false, without an error.
                    design.randomizeColors = value == "1";
                    break;
                case "mask":
                    design.mask = LevelXml.ReadColors(value);
                    break;
                case "path":
                    design.path = value;
                    break;
                case "pCs":
                    design.pConfigs = ProgressConfig.ReadAll(value);
                    break;
                default:
                    throw Mistake($"unknown attribute \"{name}\"");
            }
        }

        // "empty" stands for a slot with nothing in it, as under a big block; a token with nothing after it is a hole.
        private const string EmptySlot = "empty";

        /// <summary>
        /// "x" alone stores null, "x empty" stores an empty list; repeating a token is an error,
        /// not an override.
        /// </summary>
        private void LegendEntry(string[] tokens)
        {
            var contents = tokens.Skip(1).Where(t => t != EmptySlot).Select(Content).ToList();
            if (!legend.TryAdd(tokens[0], tokens.Length == 1 ? null : contents))
                throw Mistake($"the legend names \"{tokens[0]}\" twice");
        }

        private void ExtensionEntry(string[] tokens)
        {
            if (tokens[0] == TextStart && tokens.Length == 2)
            {
                StartText(tokens[1]);
                return;
            }
            if (tokens[0] == "level")
            {
                extension!.levelParameters.AddRange(tokens.Skip(1).Select(Parameter));
                return;
            }
            // Tokens with '=' are parameters and the rest name cells, in any order. Without a cell
            // token the line adds nothing.
            var parameters = tokens.Where(t => t.Contains('=')).Select(Parameter).ToList();
            foreach (var coord in tokens.Where(t => !t.Contains('=')).SelectMany(Cells))
                extension!.slotParameters.Add(
                    new SlotExtension(coord) { parameters = ParameterLists.CloneAll(parameters) }
                );
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can use it in throw
        /// expressions.
        /// </summary>
        private LevelGridException Mistake(string message) => new(lineNumber, message);

        private string Single(string[] tokens) =>
            tokens.Length == 2 ? tokens[1] : throw Mistake($"\"{tokens[0]}\" takes one value");

        /// <summary>
        /// Accepts a leading sign, as in "-3", but refuses "1,000", "2.5" and values outside the
        /// 32-bit range, such as 3000000000.
        /// </summary>
        private int Int(string text) =>
            int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var value)
                ? value
                : throw Mistake($"\"{text}\" is not a whole number");
    }
}
