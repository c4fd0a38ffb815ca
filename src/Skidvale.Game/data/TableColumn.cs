namespace Skidvale.Data;

/// <summary>A column of a table file: its header name and how a cell fills the row.</summary>
internal readonly record struct TableColumn<TRow>(string Name, Action<TRow, TableCell> Fill);
