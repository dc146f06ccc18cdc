using System.Globalization;

namespace Varnhold.Playtest;

/// <summary>
/// One of the shipped tables, read from its file by its heading, so that a ledger knows a price or a reward as the table
/// states it and not as the game has read it.
/// </summary>
internal sealed class TableFile
{
    private readonly Dictionary<string, int> columns;
    private readonly Dictionary<string, string[]> rows = [];

    private TableFile(string name)
    {
        string text = ContentFolder.Shipped.ReadText($"GameData/{name}") ?? throw new PlaytestException($"There is no table {name}.");
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        columns = lines[0].Split(',').Select(static (heading, i) => (heading, i)).ToDictionary(static each => each.heading, static each => each.i);
        foreach (string line in lines.Skip(1).Where(static line => line[0] != '#'))
        {
            string[] cells = line.Split(',');
            rows[cells[0]] = cells;
        }
    }

    public static TableFile Units { get; } = new("units.csv");

    public static TableFile Levels { get; } = new("levels.csv");

    public static TableFile Worlds { get; } = new("worlds.csv");

    /// <summary>The cell as it stands in the file. Null when the row or the column is missing.</summary>
    public string? Cell(string? id, string column) =>
        id is not null && rows.TryGetValue(id, out var cells) && columns.TryGetValue(column, out int i) && i < cells.Length
            ? cells[i]
            : null;

    /// <summary>A number as the file writes it.</summary>
    public double Number(string? id, string column) =>
        double.TryParse(Cell(id, column), NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw new PlaytestException($"The table has no number for {column} of '{id}'.");
}
