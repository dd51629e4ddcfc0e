using System.Text;

/// <summary>
/// A full square board's level text with nine figures spread over it: the human in the near left
/// corner, rivals in the other corners, the middles of the edges and the centre.
/// </summary>
public static class OpenBoard
{
    public static string Text(int size)
    {
        int last = size - 1, middle = size / 2;
        var rows = new char[size][];
        for (int z = 0; z < size; z++) rows[z] = Enumerable.Repeat('.', size).ToArray();
        // Rows are drawn far edge first, so row 0 is the far edge; the human starts near, left.
        (int row, int column, char cell)[] figures =
        [
            (last, 0, 'H'), (0, 0, '2'), (0, last, '3'), (last, last, '4'),
            (0, middle, '5'), (last, middle, '6'), (middle, 0, '7'), (middle, last, '8'), (middle, middle, '9'),
        ];
        foreach (var (row, column, cell) in figures) rows[row][column] = cell;
        var text = new StringBuilder($"title = Open {size}\n\nboard:\n");
        foreach (var row in rows) text.Append("  ").Append(row).Append('\n');
        return text.Append("end\n").ToString();
    }
}
