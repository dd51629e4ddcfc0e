/// <summary>A test that takes a folder's read permission away: skipped where that cannot be done (Windows)
/// or means nothing (the superuser reads every folder), saying why.</summary>
public sealed class UnreadableFolderFactAttribute : FactAttribute
{
    public UnreadableFolderFactAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file modes are needed to make a folder unreadable";
        else if (Environment.IsPrivilegedProcess) Skip = "the superuser reads any folder: run the tests as an ordinary user to take its read permission away";
    }
}
