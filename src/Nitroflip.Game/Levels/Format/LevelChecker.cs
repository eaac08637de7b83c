/*
 * Turns split lines into typed pieces and gathers faults in the caller's problem list instead of
 * stopping at the first, so one pass can report several. Each line is matched to its builder, its
 * fields are read through FieldReader, left-out ones are filled in, and the builder's own rule
 * comes last. A line with a fault yields no piece, so the returned list, in file order, is
 * complete only if no problems were added. Occurrences are counted afterwards over the raw lines.
 */
using Nitroflip.Engine.Diagnostics;

namespace Nitroflip.Game.Levels.Format;

/// <summary>
/// Checks the lines of a level file against the kit: every kind known, every field one of its
/// kind's and given once, required fields present, values readable and in range, each kind as
/// often as a level allows it.
/// </summary>
internal static class LevelChecker
{
    public static List<CheckedPiece> Check(string file, IReadOnlyList<LevelLine> lines, PieceKit kit, List<LevelProblem> problems)
    {
        var pieces = new List<CheckedPiece>(lines.Count);
        foreach (var line in lines)
        {
            var builder = kit.Find(line.kind);
            if (builder is null)
            {
                problems.Add(new LevelProblem(file, line.number, null, $"unknown piece kind {QuotedText.Of(line.kind)}"));
                continue;
            }
            if (Piece(file, line, builder, problems) is { } piece) pieces.Add(piece);
        }
        // Counting lines rather than pieces keeps a faulty line from also being reported as a
        // missing one.
        CheckCounts(file, lines, kit, problems);
        return pieces;
    }

    private static CheckedPiece? Piece(string file, LevelLine line, IPieceBuilder builder, List<LevelProblem> problems)
    {
        // The list is shared by the whole file, so this line's own faults show only as growth
        // beyond this count.
        var before = problems.Count;
        var values = new Dictionary<string, object>(builder.fields.Count, StringComparer.Ordinal);
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, text) in line.fields)
        {
            var field = Field(builder, name);
            if (field is null)
                problems.Add(new LevelProblem(file, line.number, name, $"\"{line.kind}\" has no field {QuotedText.Of(name)} (its fields: {string.Join(", ", builder.fields.Select(f => f.name))})"));
            else if (values.ContainsKey(name))
                problems.Add(new LevelProblem(file, line.number, name, "given twice"));
            else if (FieldReader.Read(field, text, out var reason) is { } value)
            {
                values[name] = value;
                given.Add(name);
            }
            else
                problems.Add(new LevelProblem(file, line.number, name, reason!));
        }
        foreach (var field in builder.fields)
        {
            // A field that was given but unreadable already has its problem, so it is not called
            // missing as well.
            if (values.ContainsKey(field.name) || line.fields.Any(f => f.Key == field.name)) continue;
            // The fallback goes through the same reader and so gets the same type as a given
            // value; it stays out of the given set, which makes Has answer false for it.
            if (field.required) problems.Add(new LevelProblem(file, line.number, field.name, $"missing: \"{line.kind}\" needs it"));
            else values[field.name] = FieldReader.Read(field, field.fallback!, out _)!;
        }
        if (problems.Count > before) return null;
        var piece = new CheckedPiece(line.kind, line.number, values, given);
        // The builder's rule runs only once every field holds a value, so it can read any of them
        // without testing for presence.
        if (builder.Check(piece) is { } fault)
        {
            problems.Add(new LevelProblem(file, line.number, fault.field, fault.reason));
            return null;
        }
        return piece;
    }

    private static PieceField? Field(IPieceBuilder builder, string name)
    {
        foreach (var field in builder.fields)
            if (field.name == name) return field;
        return null;
    }

    private static void CheckCounts(string file, IReadOnlyList<LevelLine> lines, PieceKit kit, List<LevelProblem> problems)
    {
        foreach (var builder in kit.All)
        {
            var (min, max) = builder.occurrences;
            var count = 0;
            var lastLine = 0;
            foreach (var line in lines)
            {
                if (line.kind != builder.kind) continue;
                count++;
                // Each line past the limit gets its own problem: with a maximum of 1 and three
                // such lines, the second and third are reported.
                if (count > max) problems.Add(new LevelProblem(file, line.number, null, $"one \"{builder.kind}\" too many: a level holds at most {max}"));
                lastLine = line.number;
            }
            if (count < min)
                problems.Add(new LevelProblem(file, lastLine, null, min == max
                    ? $"a level needs exactly {min} \"{builder.kind}\" line{(min == 1 ? "" : "s")}, this one has {count}"
                    : $"a level needs at least {min} \"{builder.kind}\" line{(min == 1 ? "" : "s")}, this one has {count}"));
        }
    }
}
