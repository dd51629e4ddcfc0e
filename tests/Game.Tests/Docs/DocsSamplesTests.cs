/*
 * Compares each C# sample on a handbook page with the source region it names. Pages supplies one
 * test case per Markdown file in docs; the test then gathers the regions from the *Samples.cs
 * files under tests, cuts the page's samples out with Samples and sets each pair side by side with
 * Difference. Both sides lose trailing spaces, and only the region loses its shared indentation,
 * so a sample has to start at the left margin. Files are read from the source tree that Root
 * finds, not from the build output.
 */
using System.Text;
using System.Text.RegularExpressions;

/// <summary>
/// The handbook's samples are copies of regions of the compiled, tested files beside this one: a page's
/// sample that drifts from its region (or names a region that is gone) fails here with the difference.
/// </summary>
public partial class DocsSamplesTests
{
    /// <summary>
    /// The name is optional, so a bare csharp fence still matches, with an empty name, and can be
    /// reported. A fence with other text after "csharp" doesn't match and goes unchecked.
    /// </summary>
    [GeneratedRegex(@"^```csharp(?: docs:(?<name>[\w.-]+))?\s*$")]
    private static partial Regex FenceOpen();

    [GeneratedRegex(@"^\s*#region docs:(?<name>[\w.-]+)\s*$")]
    private static partial Regex RegionOpen();

    [GeneratedRegex(@"!\[[^\]]*\]\((?<path>[^)]+\.png)\)")]
    private static partial Regex Picture();

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the depth of
    /// the build output doesn't matter.
    /// </summary>
    static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Stackslide.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Stackslide.sln above " + AppContext.BaseDirectory);
    }

    static string docs => Path.Combine(Root(), "docs");

    public static TheoryData<string> Pages()
    {
        var pages = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(docs, "*.md").Order(StringComparer.Ordinal)) pages.Add(Path.GetFileName(file));
        return pages;
    }

    /// <summary>Each region's lines, with the indentation they share taken off.</summary>
    internal static Dictionary<string, string[]> Regions(IEnumerable<string> files)
    {
        var regions = new Dictionary<string, string[]>();
        foreach (var file in files)
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var open = RegionOpen().Match(lines[i]);
                if (!open.Success) continue;
                string name = open.Groups["name"].Value;
                // FindIndex gives -1 when nothing matches, which the assert below turns into a
                // named failure. The first "#endregion" closes the region, so a documented region
                // can't hold another region inside it.
                int end = Array.FindIndex(lines, i + 1, l => l.Trim() == "#endregion");
                Assert.True(end > 0, $"{Path.GetFileName(file)}: region docs:{name} has no #endregion");
                Assert.False(regions.ContainsKey(name), $"{Path.GetFileName(file)}: a second region docs:{name}");
                regions[name] = Unindent(lines[(i + 1)..end]);
                i = end;
            }
        }
        return regions;
    }

    static string[] Unindent(string[] lines)
    {
        // Blank lines are left out, or one empty line would bring the shared indentation down to
        // 0. With lines indented by 8 and 12 the result is 8, leaving 0 and 4. DefaultIfEmpty
        // keeps Min from throwing on a region without text.
        int indent = lines.Where(l => l.Trim().Length > 0).Select(l => l.Length - l.TrimStart().Length).DefaultIfEmpty(0).Min();
        return [.. lines.Select(l => l.Length >= indent ? l[indent..].TrimEnd() : l.Trim())];
    }

    /// <summary>The page's C# samples by region name, each with the line it starts on; a sample without a name is listed under "".</summary>
    internal static List<(string name, int line, string[] body)> Samples(string[] page)
    {
        var samples = new List<(string, int, string[])>();
        for (int i = 0; i < page.Length; i++)
        {
            var open = FenceOpen().Match(page[i]);
            if (!open.Success) continue;
            // Only trailing spaces are trimmed, so an indented closing fence doesn't end the
            // sample.
            int end = Array.FindIndex(page, i + 1, l => l.TrimEnd() == "```");
            Assert.True(end > 0, $"line {i + 1}: a sample that never closes");
            samples.Add((open.Groups["name"].Value, i + 1, [.. page[(i + 1)..end].Select(l => l.TrimEnd())]));
            i = end;
        }
        return samples;
    }

    /// <summary>The first line where the two differ, each side shown, or null when they are the same.</summary>
    internal static string? Difference(string[] page, string[] region)
    {
        for (int i = 0; i < Math.Max(page.Length, region.Length); i++)
        {
            string? a = i < page.Length ? page[i] : null, b = i < region.Length ? region[i] : null;
            if (a == b) continue;
            return new StringBuilder()
                .Append($"first difference at line {i + 1} of the sample:\n")
                .Append($"  page:   {a ?? "(the sample ends)"}\n")
                .Append($"  region: {b ?? "(the region ends)"}")
                .ToString();
        }
        return null;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_sample_on_a_page_is_its_compiled_region_as_it_stands(string pageName)
    {
        // Build folders are skipped because a sample file copied there would trip the check for a
        // second region of the same name.
        var regions = Regions(Directory.GetFiles(Path.Combine(Root(), "tests"), "*Samples.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")));
        var page = File.ReadAllLines(Path.Combine(docs, pageName));
        // Problems are collected and asserted once at the end, so one run lists what is wrong
        // across the page.
        var problems = new List<string>();
        foreach (var (name, line, body) in Samples(page))
        {
            if (name == "") problems.Add($"{pageName}:{line}: a C# sample with no region named (```csharp docs:NAME)");
            else if (!regions.TryGetValue(name, out var region)) problems.Add($"{pageName}:{line}: no region docs:{name} in any tests/**/*Samples.cs");
            else if (Difference(body, region) is { } difference) problems.Add($"{pageName}:{line}: docs:{name} differs from its region; {difference}");
        }
        foreach (Match picture in Picture().Matches(string.Join('\n', page)))
            if (!File.Exists(Path.Combine(docs, picture.Groups["path"].Value)))
                problems.Add($"{pageName}: the picture {picture.Groups["path"].Value} is missing (run tools/docs-pictures)");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
