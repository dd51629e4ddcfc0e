using System.Globalization;
using System.Text;

namespace Stackslide.LevelGen;

/// <summary>
/// A level as a generator drew it: the board's size, its holes, where the figures and check points
/// start, and the settings that differ from the game's defaults (null keeps the default). Every start
/// and check point lies on a distinct cell of the board, which always holds a tile; <see cref="ToText"/>
/// writes it in the level file format.
/// </summary>
public sealed record GeneratedLevel(
    int width,
    int depth,
    IReadOnlyList<HoleRect> holes,
    BoardCell human,
    float? humanSpeed,
    IReadOnlyList<RivalSetup> rivals,
    IReadOnlyList<BoardCell> checkPoints,
    int? checkPointServes,
    (float from, float to)? tileReturn)
{
    public bool HasTile(int x, int z)
    {
        if (x < 0 || x >= width || z < 0 || z >= depth) return false;
        if (human == new BoardCell(x, z) || rivals.Any(r => r.start == new BoardCell(x, z)) || checkPoints.Contains(new BoardCell(x, z))) return true;
        foreach (var hole in holes)
            if (hole.Covers(x, z)) return false;
        return true;
    }

    char Cell(int x, int z)
    {
        var cell = new BoardCell(x, z);
        if (cell == human) return 'H';
        for (var i = 0; i < rivals.Count; i++)
            if (rivals[i].start == cell) return (char)('2' + i);
        if (checkPoints.Contains(cell)) return 'C';
        return HasTile(x, z) ? '.' : '-';
    }

    public string ToText(string title)
    {
        var text = new StringBuilder();
        text.Append("title = ").Append(title).Append('\n');
        text.Append("board:\n");
        for (var z = depth - 1; z >= 0; z--)
        {
            text.Append("  ");
            for (var x = 0; x < width; x++) text.Append(Cell(x, z));
            text.Append('\n');
        }
        text.Append("end\n");
        if (humanSpeed is { } speed) Setting(text, "human.Player.moveSpeed", Number(speed));
        for (var i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            var group = "rival" + (i + 2);
            if (rival.moveSpeed is { } rivalSpeed) Setting(text, group + ".Player.moveSpeed", Number(rivalSpeed));
            if (rival.decisionDelay is { } delay) Setting(text, group + ".AIController.decisionDelayRange", Range(delay));
            if (!rival.hunts) Setting(text, group + ".AIController.hunts", "false");
            if (rival.character is { } character) Setting(text, group + ".AIController.character", character);
        }
        if (checkPointServes is { } served) Setting(text, "checkpoints.CheckPoint.playerIndex", served.ToString(CultureInfo.InvariantCulture));
        if (tileReturn is { } delays) Setting(text, "tiles.SceneTile.spawnDelayRange", Range(delays));
        return text.ToString();
    }

    static void Setting(StringBuilder text, string key, string value) => text.Append(key).Append(" = ").Append(value).Append('\n');

    static string Range((float from, float to) range) => Number(range.from) + ", " + Number(range.to);

    static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
