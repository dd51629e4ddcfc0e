/// <summary>
/// A zone on the board that drains one player's stack, a piece every 0.02 s while that player stays
/// inside, counting what it took on a label. The drained total belongs to the stack, so it carries on
/// from one check point to the next; other figures pass through untouched.
/// </summary>
public sealed class CheckPoint : Behaviour, ITriggerListener
{
    const float ConsumeInterval = 0.02f;

    public StackAmountLabel label = null!;
    public int playerIndex = 1;
    [NonSerialized] public Player? player;
    public TweenID consumeTween;

    // Made with the check point (a copy makes its own), so its first drain in a level makes none.
    [NonSerialized] readonly Action consumeUpdate;

    public CheckPoint() => consumeUpdate = ConsumeUpdate;

    public bool consuming => consumeTween.isTweening;

    public void OnTriggerStay(Collider other)
    {
        if (consuming) return;
        var served = Served(other);
        if (served == null) return;
        player = served;
        Consume();
    }

    public void OnTriggerExit(Collider other)
    {
        if (Served(other) != null) consumeTween.Cancel();
    }

    public void Consume() =>
        TweenExt.Every(this, ConsumeInterval, consumeUpdate).setOnCompleteOnStart().setTweenId(ref consumeTween);

    public void ConsumeUpdate()
    {
        var stack = player!.stack;
        if (!stack.consumable) return;
        stack.Consume();
        label.Set(stack.storeCount);
    }

    Player? Served(Collider other)
    {
        var contact = other.sceneObject.GetComponent<PlayerCollider>();
        return contact != null && contact.player.playerIndex == playerIndex ? contact.player : null;
    }
}
