namespace Skidvale.Data;

/// <summary>An authoring error in a design table; stops start-up with the place of the fault in the message.</summary>
public sealed class TableException : Exception
{
    public TableException(string table, int? row, string? column, string problem)
        : base(Describe(table, row, column, problem))
    {
        Table = table;
        Row = row;
        Column = column;
    }

    public string Table { get; }

    /// <summary>Data row, counted from 1 below the header; null when the fault is the table as a whole.</summary>
    public int? Row { get; }

    public string? Column { get; }

    private static string Describe(string table, int? row, string? column, string problem)
    {
        var where = table;
        if (row != null) where += $", row {row}";
        if (column != null) where += $", column '{column}'";
        return $"Design table {where}: {problem}";
    }
}
