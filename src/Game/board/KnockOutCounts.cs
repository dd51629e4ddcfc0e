/// <summary>The two stacks at the clash that knocked the human out: theirs and the winner's, as they met.</summary>
public static class KnockOutCounts
{
    sealed class Counts
    {
        public int human, winner;
    }

    static Counts counts => Runtime.State<Counts>();

    public static int human => counts.human;
    public static int winner => counts.winner;

    public static void Record(int human, int winner) => (counts.human, counts.winner) = (human, winner);
}
