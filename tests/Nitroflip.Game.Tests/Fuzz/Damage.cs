/*
 * Turns a good file and a seed into one damaged case. Make derives the kind of damage from the
 * seed and seeds a Random with it, then hands both to the builder for that kind, which returns a
 * DamagedFile holding either changed bytes or a special file to create. Every choice comes from
 * that one Random, so adding, removing or reordering a draw changes what existing seeds produce.
 * The builders that work on text find their places with the three generated patterns at the end.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Nitroflip.Game.Tests.Fuzz;

/// <summary>
/// Makes damaged variants of a good file, the same for the same seed. Text is handled as Latin-1 so
/// every byte stays one character and the damage lands exactly where it is described.
/// </summary>
internal static partial class Damage
{
    /// <summary>
    /// Latin-1 maps bytes 0 to 255 to the characters with the same numbers and back, so untouched
    /// bytes survive the round trip. Inserted pieces must stay within that range too, or they would
    /// be written as '?'.
    /// </summary>
    private static readonly Encoding bytewise = Encoding.Latin1;

    private static readonly byte[][] invalidUtf8 =
    [
        [0xFF], [0x80], [0xC3, 0x28], [0xC0, 0xAF], [0xE2, 0x82], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xF4, 0x90, 0x80, 0x80],
    ];

    /// <summary>
    /// Verbatim strings: the backslash escapes themselves land in the file as plain ASCII text, for
    /// the reader to decode.
    /// </summary>
    private static readonly string[] surrogates = [@"\ud800", @"\udc00", @"\udbff\u0041", @"\uDFFF", @"\ud83d"];
    private static readonly string[] otherTypes = ["null", "true", "false", "[]", "{}", "\"text\"", "\"\"", "-1", "1.5", "[1,2]", "{\"int\":1}", "{\"string\":7}"];
    private static readonly string[] hugeNumbers =
    [
        "1e999999", "-1e999999", "99999999999999999999999999", "2147483648", "-2147483649", "1e-400", "4.9e-324",
        "340282356779733661637539395458142568448", "0x10", "NaN", "-Infinity", "1" + new string('0', 400), "-0", "1e+",
    ];
    /// <summary>
    /// System.Text.Json stops at a depth of 64 by default, and the first three values lie on either
    /// side of that. The nesting replaces a value inside the sample, so the levels around it add to
    /// the total.
    /// </summary>
    private static readonly int[] depths = [63, 64, 65, 200, 5_000, 100_000];
    /// <summary>
    /// Sparse is missing because HugeSize makes it, and None because WriteTo would then create
    /// nothing.
    /// </summary>
    private static readonly SpecialFileKind[] specials =
        [SpecialFileKind.NamedPipe, SpecialFileKind.LinkToEndlessDevice, SpecialFileKind.Folder, SpecialFileKind.DanglingLink, SpecialFileKind.LinkToFolder];

    private static readonly string[] paddingPatterns = ["x", "1,2 ", "\"a\" ", "a=1 ", "\n"];

    /// <summary>
    /// A new DamageKind member shifts the kind of nearly every seed, and without an arm of its own
    /// in Make it would be treated as a special file.
    /// </summary>
    private static readonly int kindCount = Enum.GetValues<DamageKind>().Length;

    /// <param name="sample">A good file of the kind read.</param>
    /// <param name="cap">The reader's size cap: huge sizes land around it.</param>
    public static DamagedFile Make(byte[] sample, int seed, int cap)
    {
        var random = new Random(seed);
        // Adding kindCount keeps the index from going negative: with ten kinds, seed -3 gives -3,
        // then 7, HugeNumbers. Seed 8,000,000 gives 0, Truncated.
        var kind = (DamageKind)(((seed % kindCount) + kindCount) % kindCount);
        var text = bytewise.GetString(sample);
        // Drawn for every kind, though only Truncated uses it. The upper bound is exclusive, so
        // the + 1 lets the cut fall at the very end, which leaves the file whole; 0 leaves it
        // empty.
        var at = random.Next(sample.Length + 1);
        return kind switch
        {
            DamageKind.Truncated => Bytes(seed, kind, $"cut to {at} of {sample.Length} bytes", sample[..at]),
            DamageKind.RandomBytes => RandomBytes(seed, random),
            DamageKind.FlippedBytes => Flipped(seed, sample, random),
            DamageKind.InvalidUtf8 => Insert(seed, kind, sample, random, () => bytewise.GetString(invalidUtf8[random.Next(invalidUtf8.Length)])),
            DamageKind.Surrogates => Insert(seed, kind, sample, random, () => surrogates[random.Next(surrogates.Length)]),
            DamageKind.WrongTypes => Replace(seed, kind, text, ValueToken(), random, () => otherTypes[random.Next(otherTypes.Length)]),
            DamageKind.DeepNesting => Replace(seed, kind, text, ValueToken(), random, () => Nest(depths[random.Next(depths.Length)], random.Next(2) == 0)),
            DamageKind.HugeNumbers => Replace(seed, kind, text, NumberToken(), random, () => hugeNumbers[random.Next(hugeNumbers.Length)]),
            DamageKind.HugeSize => HugeSize(seed, sample, random, cap),
            _ => new DamagedFile(seed, kind, "a special file") { special = specials[random.Next(specials.Length)] },
        };
    }

    private static DamagedFile Bytes(int seed, DamageKind kind, string description, byte[] bytes) =>
        new(seed, kind, description) { bytes = bytes };

    private static DamagedFile RandomBytes(int seed, Random random)
    {
        // From 0 to 2047 bytes, so an empty file is possible.
        var bytes = new byte[random.Next(2048)];
        random.NextBytes(bytes);
        // Half of them open like a document, so the parser goes past its first byte.
        if (bytes.Length > 0 && random.Next(2) == 0) bytes[0] = (byte)'{';
        return Bytes(seed, DamageKind.RandomBytes, $"{bytes.Length} random bytes", bytes);
    }

    private static DamagedFile Flipped(int seed, byte[] sample, Random random)
    {
        // The sample is shared by all cases of a run, so the changes go into a copy.
        var bytes = (byte[])sample.Clone();
        var where = new List<int>();
        // One to eight changes. The length test keeps an empty sample from being indexed.
        for (var n = random.Next(1, 9); n > 0 && bytes.Length > 0; n--)
        {
            var i = random.Next(bytes.Length);
            // Either one bit is flipped or the whole byte is drawn anew, which may give the same
            // value again. A position can also come up twice.
            bytes[i] = random.Next(2) == 0 ? (byte)(bytes[i] ^ (1 << random.Next(8))) : (byte)random.Next(256);
            where.Add(i);
        }
        return Bytes(seed, DamageKind.FlippedBytes, "bytes changed at " + string.Join(", ", where), bytes);
    }

    // Inside a text when there is one (after a quote), where a reader decodes it.
    private static DamagedFile Insert(int seed, DamageKind kind, byte[] sample, Random random, Func<string> piece)
    {
        var text = bytewise.GetString(sample);
        var where = new List<int>();
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            // Searched again in each round, because the previous insertion moved the quotes after
            // it.
            var quotes = QuoteToken().Matches(text);
            // Three times in four the piece goes right after a quote, opening or closing;
            // otherwise, or when there are no quotes, anywhere including the end.
            var i = quotes.Count > 0 && random.Next(4) > 0 ? quotes[random.Next(quotes.Count)].Index + 1 : random.Next(text.Length + 1);
            text = text.Insert(i, piece());
            where.Add(i);
        }
        return Bytes(seed, kind, "inserted at " + string.Join(", ", where), bytewise.GetBytes(text));
    }

    /// <summary>
    /// Swaps one randomly chosen token for the replacement. The replacement is a function, so
    /// nothing is drawn for it when no token matches.
    /// </summary>
    private static DamagedFile Replace(int seed, DamageKind kind, string text, Regex tokens, Random random, Func<string> replacement)
    {
        var matches = tokens.Matches(text);
        if (matches.Count == 0) return Bytes(seed, kind, "nothing to replace; the file as it was", bytewise.GetBytes(text));
        var match = matches[random.Next(matches.Count)];
        var by = replacement();
        var shown = by.Length > 24 ? by[..24] + $"… ({by.Length} characters)" : by;
        return Bytes(seed, kind, $"'{match.Value}' at {match.Index} replaced by {shown}", bytewise.GetBytes(text[..match.Index] + by + text[(match.Index + match.Length)..]));
    }

    /// <summary>
    /// Depth 2 gives [[]] for arrays and {"a":{"a":1}} for objects.
    /// </summary>
    private static string Nest(int depth, bool arrays) => arrays
        ? new string('[', depth) + new string(']', depth)
        : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);

    // Mostly a file past the cap (cheap: sparse); now and then megabytes of real content, which must still be read.
    private static DamagedFile HugeSize(int seed, byte[] sample, Random random, int cap)
    {
        if (random.Next(4) > 0)
        {
            // Gives cap + 1 to 2 * cap bytes, always past the cap. The 1L makes the sum a long, so
            // a large cap cannot overflow an int.
            var fileLength = cap + 1L + random.Next(cap);
            return new DamagedFile(seed, DamageKind.HugeSize, $"a file of {fileLength} bytes") { special = SpecialFileKind.Sparse, sparseLength = fileLength };
        }
        var text = bytewise.GetString(sample);
        var quotes = QuoteToken().Matches(text);
        var at = quotes.Count > 0 ? quotes[random.Next(quotes.Count)].Index + 1 : random.Next(text.Length + 1);
        // One long word, or a great many short words or lines: a reader that is quadratic in either shows here.
        var pattern = paddingPatterns[random.Next(paddingPatterns.Length)];
        // The sample's own length is taken off, so the finished file has about the drawn size,
        // between an eighth and half of the cap. With a cap of 65,536 that is 8,192 to 32,767
        // bytes, plus at most the rest of one pattern.
        var length = Math.Max(0, random.Next(cap / 8, cap / 2) - sample.Length);
        var padding = new StringBuilder(length + pattern.Length);
        while (padding.Length < length) padding.Append(pattern);
        return Bytes(seed, DamageKind.HugeSize, $"{padding.Length} characters of '{pattern}' inserted at {at}", bytewise.GetBytes(text.Insert(at, padding.ToString())));
    }

    [GeneratedRegex("\"")]
    private static partial Regex QuoteToken();

    /// <summary>
    /// Digits inside names match as well: the 0 of "star0" can be replaced.
    /// </summary>
    [GeneratedRegex("""-?\d+(\.\d+)?([eE][+-]?\d+)?""")]
    private static partial Regex NumberToken();

    /// <summary>
    /// A quoted string is taken whole with its quotes, and keys match like values do. The last
    /// branch finds bare words, so text without quotes offers tokens too.
    /// </summary>
    [GeneratedRegex("""-?\d+(\.\d+)?([eE][+-]?\d+)?|"(\\.|[^"\\])*"|\btrue\b|\bfalse\b|\bnull\b|[A-Za-z]+""")]
    private static partial Regex ValueToken();
}
