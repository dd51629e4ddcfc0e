namespace Stackslide.Engine.Tweening;

/// <summary>
/// An engine's sequence nodes, of the type the caller's sequences are made of, created once.
/// Taking a node pops the free list, so starting a sequence costs the same however many run.
/// </summary>
public sealed class TweenSequencePool<TNode> : TweenSequences where TNode : class
{
    readonly TNode[] nodes;
    readonly Action<TNode> onCancel;

    internal TweenSequencePool(TweenEngine engine, Func<TNode> create, Action<TNode> onCancel) : base(engine)
    {
        nodes = new TNode[capacity];
        for (int i = 0; i < capacity; i++) nodes[i] = create();
        this.onCancel = onCancel;
    }

    /// <summary>The head node of a new sequence and its id; none when every node is in use.</summary>
    public TNode? Start(out int id) => Node(TakeHead(), out id);

    /// <summary>A node for the next step of the sequence <paramref name="headId"/>, and its id; none when every node is in use.</summary>
    public TNode? Extend(int headId, out int id) => Node(TakeStep(headId), out id);

    TNode? Node(int index, out int id)
    {
        id = index < 0 ? -1 : IdOf(index);
        return index < 0 ? null : nodes[index];
    }

    private protected override void OnCancel(int head) => onCancel(nodes[head]);
}
