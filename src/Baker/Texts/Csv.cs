/*
 * Splits comma-separated text into rows of unquoted cells, produced one by one as the caller
 * enumerates them. Read joins physical lines for as long as TrySplit finds a quote still open, so
 * a row may span several lines.
 */
using System.Text;

namespace Hollowmere.Baker.Texts;

/// <summary>
/// Line is where the row starts, counted from 1, even if it spans several.
/// </summary>
internal sealed record CsvRow(int Line, IReadOnlyList<string> Cells);

/// <summary>Comma-separated values. A quoted cell may hold commas, line breaks and doubled quotes.</summary>
internal static class Csv
{
    /// <summary>The rows, without blank lines and lines that start with '#'.</summary>
    public static IEnumerable<CsvRow> Read(string file, string text)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Tested only where a row starts, so a blank line or a '#' inside a quoted cell is
            // kept as text.
            if (string.IsNullOrWhiteSpace(lines[index]) || lines[index].StartsWith('#'))
                continue;

            var line = index + 1;
            var row = lines[index];
            List<string> cells;
            while (!TrySplit(row, out cells))
            {
                if (++index == lines.Length)
                    throw new ContentException(file, line, "A quote is never closed.");
                row += "\n" + lines[index];
            }

            yield return new CsvRow(line, cells);
        }
    }

    /// <summary>False if the text ends inside quotes.</summary>
    private static bool TrySplit(string row, out List<string> cells)
    {
        cells = [];
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < row.Length; i++)
        {
            // This has to come before the test for a single quote, which would close and reopen
            // the cell and lose the character. "say ""hi""" in quotes reads as: say "hi".
            if (quoted && row.AsSpan(i).StartsWith("\"\""))
            {
                cell.Append(row[++i]);
            }
            else if (row[i] == '"' && (quoted || cell.Length == 0))
            {
                // A quote opens a cell only while the cell is empty; in 5" pipe it is plain text.
                quoted = !quoted;
            }
            else if (row[i] == ',' && !quoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
            {
                cell.Append(row[i]);
            }
        }

        cells.Add(cell.ToString());
        return !quoted;
    }
}
