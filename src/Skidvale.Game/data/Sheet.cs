namespace Skidvale.Data;

/// <summary>A design table: its names and its rows in authored order. Read-only once built.</summary>
public abstract class Sheet<TRow>
{
    protected Sheet(IReadOnlyList<TRow>? rows, string? sheetName, string? worksheetName)
    {
        // A table without rows still answers an empty list, never nothing.
        dataArray = rows ?? Array.Empty<TRow>();
        SheetName = sheetName ?? "";
        WorksheetName = worksheetName ?? "";
    }

    public string SheetName { get; }

    public string WorksheetName { get; }

    public readonly IReadOnlyList<TRow> dataArray;
}
