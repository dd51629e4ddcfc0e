/// <summary>Drains one piece a frame from a stack taller than <see cref="LevelPlay.StackCap"/>, as a check point would.</summary>
public sealed class DrainStack : Behaviour
{
    public PlayerStack stack = null!;

    protected override void Update()
    {
        if (stack.tileCount > LevelPlay.StackCap) stack.Consume();
    }
}
