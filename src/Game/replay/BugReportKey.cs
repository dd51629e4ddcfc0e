/// <summary>
/// A debug key: F9 keeps a bug report in one place, the current level's replay so far and a screenshot of
/// this frame beside it, in the data folder's <see cref="FolderName"/>, and says where.
/// </summary>
public sealed class BugReportKey : Behaviour
{
    public const Key key = Key.F9;
    public const string FolderName = "reports";

    protected override void Update()
    {
        if (Input.GetKeyDown(key)) Keep();
    }

    /// <summary>The replay's path, or null when there is nothing to keep or it could not be written.</summary>
    public static string? Keep()
    {
        if (Replays.levelSoFar is not { } level) return Say("no level is being recorded, so there is no replay to keep", "No replay to keep");
        var folder = Path.Combine(Prefs.dataDirectory, FolderName);
        var name = $"report-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{level.levels[0].scene}";
        var path = Path.Combine(folder, name + ".replay");
        try
        {
            ReplayFormat.Save(path, level);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Say($"the bug report could not be written to '{folder}': {e.Message}", "Bug report not written");
        }
        var picture = Path.ChangeExtension(path, ".png");
        Screen.RequestScreenshot(picture);
        Say($"bug report kept: {path} and {Path.GetFileName(picture)} beside it", "Bug report kept in " + folder);
        return path;
    }

    static string? Say(string message, string shown)
    {
        EngineLog.Info(message);
        Toast.Show(shown);
        return null;
    }
}
