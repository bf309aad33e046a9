namespace Bulletworks.Game.Content;

/// <summary>One spreadsheet cell as the import step receives it: the column id of its column and its text.</summary>
public readonly record struct ContentCell(string ColumnId, string Text);
