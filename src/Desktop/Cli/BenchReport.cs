/*
 * Formats the same list of results in two ways, without measuring anything. Table turns each
 * result into an array of cells, sizes the columns from the widest cell and then writes the header
 * and rows through one local function. Json writes rounded numbers instead of padded text. Both
 * format numbers independently of the machine's culture, so output compares across machines.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using LifeLadder.Engine.Bench;

namespace LifeLadder.Desktop.Cli;

/// <summary>The two shapes of `lifeladder bench` output: an aligned table for people, a JSON array for tools.</summary>
public static class BenchReport
{
    public static string Table(IReadOnlyList<BenchResult> results)
    {
        var header = new[] { "name", "median ms", "min ms", "max ms", "baseline", "ratio", "note" };
        // Cell order must match the header and the right array below, since all three are paired
        // by index.
        var rows = results.Select(r => new[]
        {
            r.Name, Ms(r.MedianMs), Ms(r.MinMs), Ms(r.MaxMs),
            $"{r.Baseline} ({Ms(r.BaselineMs)})", r.Ratio.ToString("0.000", CultureInfo.InvariantCulture), r.Note ?? "",
        }).ToList();
        // Max throws on an empty sequence, so with no rows the header alone sets the widths.
        var widths = header.Select((h, i) => Math.Max(h.Length, rows.Count == 0 ? 0 : rows.Max(r => r[i].Length))).ToArray();
        bool[] right = [false, true, true, true, false, true, false];
        var sb = new StringBuilder();
        void Line(string[] cells)
        {
            // The last column, the note, is not padded, and TrimEnd drops the spaces left when it
            // is empty.
            var parts = cells.Select((c, i) => i == cells.Length - 1 ? c : right[i] ? c.PadLeft(widths[i]) : c.PadRight(widths[i]));
            sb.Append(string.Join("  ", parts).TrimEnd()).Append('\n');
        }
        Line(header);
        foreach (var r in rows) Line(r);
        return sb.ToString();
    }

    /// <summary>
    /// Larger values need fewer decimals: 123.456 prints as 123.5, but 1.23456 as 1.235.
    /// </summary>
    private static string Ms(double v) => v.ToString(v >= 100 ? "0.0" : "0.000", CultureInfo.InvariantCulture);

    /// <summary>One object per measurement: name, median_ms, min_ms, max_ms, baseline, ratio (and note when there is one).</summary>
    public static string Json(IReadOnlyList<BenchResult> results)
    {
        using var ms = new MemoryStream();
        // The inner using disposes the writer, which flushes it, before the stream is read below.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartArray();
            foreach (var r in results)
            {
                w.WriteStartObject();
                w.WriteString("name", r.Name);
                w.WriteNumber("median_ms", Round(r.MedianMs));
                w.WriteNumber("min_ms", Round(r.MinMs));
                w.WriteNumber("max_ms", Round(r.MaxMs));
                w.WriteString("baseline", r.Baseline);
                w.WriteNumber("ratio", Math.Round(r.Ratio, 6));
                if (r.Note != null) w.WriteString("note", r.Note);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>
    /// Five decimals of a millisecond keep steps of 10 ns, finer than the table shows.
    /// </summary>
    private static double Round(double ms) => Math.Round(ms, 5);
}
