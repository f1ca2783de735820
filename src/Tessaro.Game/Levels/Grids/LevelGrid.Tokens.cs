/*
 * Turns the tokens of a level's text form into design records. Content and Parameter read a
 * catalogue name with its settings, Cells and Range read coordinates, and BigObject combines these
 * for one big-object line. BuildSlots works on the whole board instead: it needs the rows and the
 * legend already collected, and fills the design's field size and slots through AddSlot. Malformed
 * tokens end the read with an exception; the board checks pass the row's stored line number, since
 * they look back at rows gathered earlier.
 */
using System.Globalization;

namespace Tessaro.Levels;

public static partial class LevelGrid
{
    private const char ParameterSeparator = ':';
    private const char ColorMark = '@';
    private const string RangeMark = "..";

    private sealed partial class Reader
    {
        /// <summary>A catalogue name with its parameters, e.g. <c>WoodBox:layer=2</c>; the catalogue gives its kind.</summary>
        private SlotContent Content(string token)
        {
            var pieces = token.Split(ParameterSeparator);
            var kind = kindOf(pieces[0]) ?? throw Mistake($"\"{pieces[0]}\" is not in the catalogue");
            var record = new SlotContent(pieces[0], kind);
            record.parameters.AddRange(pieces.Skip(1).Select(Parameter));
            return record;
        }

        /// <summary>
        /// <c>name=value</c>, then optionally a cell <c>(x,y)</c> and a colour <c>@colour</c> (a number or a colour's
        /// name); a cell alone, <c>name=(x,y)</c>, has the value 0.
        /// </summary>
        private LevelParameter Parameter(string token)
        {
            var equals = token.IndexOf('=');
            // Rejects both a missing sign (-1) and an empty name (0); an empty value gets past
            // here and fails as a number below.
            if (equals <= 0)
                throw Mistake($"\"{token}\" is not a name=value parameter");
            var value = token[(equals + 1)..];
            var parameter = new LevelParameter(token[..equals]);
            var at = value.IndexOf(ColorMark);
            if (at >= 0)
            {
                parameter.ItemColor = Color(value[(at + 1)..]);
                value = value[..at];
            }
            var open = value.IndexOf('(');
            if (open >= 0)
            {
                parameter.Coordinate = Cells(value[(open + 1)..].TrimEnd(')')).Single();
                value = open == 0 ? "0" : value[..open];
            }
            // The invariant culture keeps "0.5" reading the same whatever the machine's regional
            // settings.
            parameter.Float = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw Mistake($"\"{value}\" is not a number");
            return parameter;
        }

        private ItemColor Color(string text) =>
            Enum.TryParse<ItemColor>(text, ignoreCase: false, out var color)
                ? color
                : throw Mistake($"\"{text}\" is not a colour");

        /// <summary><c>x,y</c>, with either number as a range <c>a..b</c>.</summary>
        private IEnumerable<int2> Cells(string token)
        {
            // As an iterator, this runs only when the result is enumerated, so a malformed cell
            // throws at that point and not at the call.
            var parts = token.Split(',');
            if (parts.Length != 2)
                throw Mistake($"\"{token}\" is not a cell x,y");
            var (xFrom, xTo) = Range(parts[0]);
            var (yFrom, yTo) = Range(parts[1]);
            // Both ends are included and x is the outer loop: "1..2,3..4" yields 1,3 then 1,4 then
            // 2,3 then 2,4.
            for (var x = xFrom; x <= xTo; x++)
            for (var y = yFrom; y <= yTo; y++)
                yield return int2.Get(x, y);
        }

        private (int from, int to) Range(string text)
        {
            var dots = text.IndexOf(RangeMark, StringComparison.Ordinal);
            // A lone number is a range of one, so "4" gives 4 to 4.
            if (dots < 0)
                return (Int(text), Int(text));
            var (from, to) = (Int(text[..dots]), Int(text[(dots + RangeMark.Length)..]));
            return from <= to ? (from, to) : throw Mistake($"the range \"{text}\" runs backwards");
        }

        /// <summary><c>big Name x,y [side] [name=value ...]</c>.</summary>
        private BigObjectSettings BigObject(string[] tokens)
        {
            if (tokens.Length < 3)
                throw Mistake("a big object needs a name and a cell");
            var cell = Cells(tokens[2]).Single();
            var side = BigObjectSettings.DefaultDirection;
            var rest = tokens.Skip(3).ToList();
            // The side is optional: a fourth token containing "=" is already a parameter, and the
            // default direction stays.
            if (rest.Count > 0 && !rest[0].Contains('='))
            {
                side = Enum.TryParse<Side>(rest[0], out var read) ? read : throw Mistake($"\"{rest[0]}\" is no side");
                rest.RemoveAt(0);
            }
            var content = Content(tokens[1]);
            // Parameters written after spaces follow those attached to the name with colons.
            content.parameters.AddRange(rest.Select(Parameter));
            return new BigObjectSettings(cell, side) { content = content };
        }

        /// <summary>
        /// Every row as wide as the first; the last row of text is y = 0, cells in column order. The board's size is the
        /// grid's unless the header gives one: a deep level's grid is taller than the part of it on screen.
        /// </summary>
        private void BuildSlots()
        {
            var width = rows[0].tokens.Length;
            var height = rows.Count;
            foreach (var (line, tokens) in rows)
                if (tokens.Length != width)
                    throw new LevelGridException(line, $"the row has {tokens.Length} cells, the first has {width}");
            // A header size changes only this field; slots are still made for the full grid.
            design.fieldSize = size ?? int2.Get(width, height);
            // Text runs from the top down while y counts up, so with three rows y = 0 takes
            // rows[2].
            for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                AddSlot(x, y, rows[height - 1 - y]);
        }

        private void AddSlot(int x, int y, (int line, string[] tokens) row)
        {
            var token = row.tokens[x];
            if (!legend.TryGetValue(token, out var contents))
                throw new LevelGridException(row.line, $"\"{token}\" is not in the legend");
            // A legend entry without contents is a hole: no slot is added, whereas an unlisted
            // token is an error.
            if (contents is null)
                return;
            // Cells with the same token share one legend entry, so each slot gets clones and not
            // the shared records.
            design.slots.Add(new SlotSettings(int2.Get(x, y)) { content = contents.ConvertAll(c => c.Clone()) });
        }
    }
}
