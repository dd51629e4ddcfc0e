/// <summary>
/// The balance simulation and its chart live in the designer's program, so the game ships no chart
/// library: a command line written for the game as it was gets one line saying where they went.
/// </summary>
public static class DesignerPointer
{
    static readonly string[] moved = ["--simulate", "--chart", "--json"];

    public const string Usage = "tools/designer --simulate N [--bot-skill S] [--json] [--chart FILE.png]";

    /// <summary>True, after naming the program to use on <paramref name="errors"/>, when an option that moved is given.</summary>
    public static bool Moved(string[] args, TextWriter errors)
    {
        foreach (var arg in args)
        {
            if (arg == "--") return false;
            var name = arg.Split('=', ':')[0];
            if (!moved.Contains(name)) continue;
            errors.WriteLine($"stackslide: {name} is no longer an option of the game: the designer's program has it ({Usage})");
            return true;
        }
        return false;
    }
}
