using System.Text;

namespace OV;

/// <summary>Reads and writes translation tables, whose cells are separated by "|". Quotes mean nothing in them.</summary>
public static class CSVReader
{
    private const char Separator = '|';

    /// <summary>The cells by column and row. The grid has one spare column and row, and missing cells are null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        string[][] rows = [.. csvText.Replace("\r\n", "\n").Split('\r', '\n').Select(line => line.Split(Separator))];
        var grid = new string?[rows.Max(cells => cells.Length) + 1, rows.Length + 1];
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                grid[column, row] = rows[row][column];
            }
        }

        return grid;
    }

    public static string CreateCSVGrid(IEnumerable<string[]> rows)
    {
        var text = new StringBuilder();
        foreach ((int row, string[] cells) in rows.Index())
        {
            if (Array.Find(cells, cell => cell.Contains(Separator)) is { } unfit)
            {
                OVDebug.LogWarning($"Skipping CSV export of text '{unfit}' on row #{row} because it contains the character '|'.");
            }
            else
            {
                text.AppendJoin(Separator, cells).Append('\n');
            }
        }

        return text.ToString();
    }
}
