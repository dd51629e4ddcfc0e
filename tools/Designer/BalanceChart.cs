/*
 * Turns the rows of a balance table into one PNG chart. Rows are grouped by skill into lines, then
 * the levels found in the table set the ticks and limits of the shared axis.
 */
namespace Stackslide.Designer;

/// <summary>Draws a simulation's win rate per level as a line chart, one line per bot skill, into a PNG.</summary>
public static class BalanceChart
{
    public const int Width = 1000, Height = 560;

    static readonly string[] SkillColors = ["#e0703a", "#3a8fd9", "#3aa85a", "#9a5ad0", "#c04a7a"];

    public static void Save(IReadOnlyList<LevelBalance> table, string path)
    {
        var plot = new ScottPlot.Plot();
        var skills = table.Select(r => r.skill).Distinct().ToList();
        for (var s = 0; s < skills.Count; s++)
        {
            // Sorted by level because the scatter joins its points in the order given. Each skill
            // came from the table, so there is at least one row for the legend to read.
            var rows = table.Where(r => r.skill == skills[s]).OrderBy(r => r.level).ToList();
            var line = plot.Add.Scatter(rows.Select(r => (double)r.level).ToArray(), rows.Select(r => r.winRate * 100).ToArray());
            line.LegendText = $"{skills[s]} ({rows[0].runs} runs a level)";
            line.Color = ScottPlot.Color.FromHex(SkillColors[s % SkillColors.Length]);
            line.LineWidth = 3;
            line.MarkerSize = 8;
        }
        var levels = table.Select(r => (r.level, r.name)).Distinct().OrderBy(l => l.level).ToList();
        plot.Axes.Bottom.SetTicks(levels.Select(l => (double)l.level).ToArray(), levels.Select(l => l.level.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        // Assumes levels numbered from 1 without gaps: three levels give 0.5 to 3.5, half a step
        // of margin each side.
        plot.Axes.SetLimits(0.5, levels.Count + 0.5, 0, 105);
        plot.Title("Win rate per level");
        plot.XLabel("level");
        plot.YLabel("win rate (%)");
        plot.ShowLegend(ScottPlot.Alignment.LowerLeft);
        plot.SavePng(path, Width, Height);
    }
}
