/*
 * Turns styled runs into the words that TextLayout.Build places on lines. Split walks each run
 * with WordEnd, which finds where a unit ends, and Measure gives the unit its typefaces and
 * widths. Letters cuts a word again when Build finds it wider than the limit. Pieces from Split
 * have X relative to their word and a baseline of 0; TextLines gives them their final positions.
 */
using SkiaSharp;

namespace Tessaro.Engine.Graphics;

/// <summary>A unit of line breaking: a word, a space, a single East Asian letter, or a line feed.</summary>
internal sealed record TextWord(List<TextPiece> Pieces, float Width, bool IsSpace, bool IsBreak);

/// <summary>Cuts runs into breakable words and measures them, picking a typeface for every letter.</summary>
internal static class TextWords
{
    public static List<TextWord> Split(IReadOnlyList<TextRun> runs, TextStyle style, float scale)
    {
        var words = new List<TextWord>();
        foreach (var run in runs)
        {
            var face = run.Heavy ? FontFace.Title : style.Face;
            // The scale applies to tagged sizes too, so shrinking keeps their proportion to the
            // rest: a tag of 60 at scale 0.5 gives 30.
            var size = (run.Size ?? style.Size) * scale;
            var color = run.Color ?? style.Color;
            var text = run.Text;
            var start = 0;
            while (start < text.Length)
            {
                // The end is always beyond start, so the loop finishes. The text "Hi  there\n"
                // gives "Hi", the two spaces as one unit, "there" and a break.
                var end = WordEnd(text, start);
                var word = text[start..end];
                words.Add(word == "\n" ? new TextWord([], 0, false, true) : Measure(word, face, size, color));
                start = end;
            }
        }
        return words;
    }

    /// <summary>Splits a word too wide for any line into letters, so it breaks instead of running off.</summary>
    public static IEnumerable<TextWord> Letters(TextWord word)
    {
        foreach (var piece in word.Pieces)
        {
            using var font = new SKFont(piece.Typeface, piece.Size);
            foreach (var letter in EnumerateLetters(piece.Text))
            {
                // Measured anew, since the piece's width covers all its letters; each letter
                // becomes a word that is not a space, so Build can break before it.
                var width = font.MeasureText(letter);
                yield return new TextWord([piece with { Text = letter, Width = width }], width, false, false);
            }
        }
    }

    private static int WordEnd(string text, int start)
    {
        var c = text[start];
        if (c == '\n')
            return start + 1;
        if (char.IsWhiteSpace(c))
        {
            var end = start;
            // Stops before a line feed, so that spaces in front of it do not swallow the break.
            while (end < text.Length && char.IsWhiteSpace(text[end]) && text[end] != '\n')
                end++;
            return end;
        }
        if (IsEastAsian(c))
            return start + (char.IsHighSurrogate(c) && start + 1 < text.Length ? 2 : 1);
        // Surrogates are neither whitespace nor in the East Asian ranges, so pairs pass through
        // here whole as parts of a word.
        var at = start;
        while (at < text.Length && !char.IsWhiteSpace(text[at]) && !IsEastAsian(text[at]))
            at++;
        return at;
    }

    private static TextWord Measure(string word, FontFace face, float size, Color color)
    {
        var pieces = new List<TextPiece>();
        var total = 0f;
        var start = 0;
        while (start < word.Length)
        {
            var typeface = Fonts.For(face, char.ConvertToUtf32(word, start));
            var end = start + (char.IsSurrogatePair(word, start) ? 2 : 1);
            // Extends the piece while the next letter gets the same typeface. A change starts a
            // new piece at the running total: widths 30 and 12 give X 0 and 30, and a word 42
            // wide.
            while (end < word.Length && Fonts.For(face, char.ConvertToUtf32(word, end)) == typeface)
                end += char.IsSurrogatePair(word, end) ? 2 : 1;
            var text = word[start..end];
            using var font = new SKFont(typeface, size);
            var width = font.MeasureText(text);
            pieces.Add(new TextPiece(text, typeface, size, color, total, 0, width));
            total += width;
            start = end;
        }
        // The first character speaks for the whole word, because WordEnd does not mix whitespace
        // with other letters.
        return new TextWord(pieces, total, char.IsWhiteSpace(word[0]), false);
    }

    private static IEnumerable<string> EnumerateLetters(string text)
    {
        // Steps over both halves of a surrogate pair, so a letter is never cut in two.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            yield return text.Substring(i, char.IsSurrogatePair(text, i) ? 2 : 1);
    }

    /// <summary>Kana, CJK ideographs and Hangul, which lines may break between.</summary>
    private static bool IsEastAsian(char c) =>
        c
            is >= '\u3040'
                and <= '\u30ff'
                or >= '\u3400'
                and <= '\u9fff'
                or >= '\uac00'
                and <= '\ud7af'
                or >= '\uff00'
                and <= '\uffef';
}
