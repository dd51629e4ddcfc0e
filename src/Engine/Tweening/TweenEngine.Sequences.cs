namespace Stackslide.Engine.Tweening;

public sealed partial class TweenEngine
{
    TweenSequences? sequences;

    /// <summary>
    /// This engine's pool of sequence nodes, made with <paramref name="create"/> on first use.
    /// <paramref name="onCancel"/> is told when a sequence's id is cancelled (with its head node), to
    /// end the steps still running.
    /// </summary>
    public TweenSequencePool<TNode> Sequences<TNode>(Func<TNode> create, Action<TNode> onCancel) where TNode : class
    {
        if (sequences is TweenSequencePool<TNode> pool) return pool;
        if (sequences != null)
            throw new InvalidOperationException($"This tween engine's sequences are made of {sequences.GetType().GenericTypeArguments[0].Name}, not {typeof(TNode).Name}.");
        pool = new TweenSequencePool<TNode>(this, create, onCancel);
        sequences = pool;
        return pool;
    }

    /// <summary>Sequence nodes in use (heads and steps), 0 before the first sequence.</summary>
    public int sequenceNodesInUse => sequences?.inUse ?? 0;

    /// <summary>Marks the tween as a step of the sequence whose head is <paramref name="head"/>; false when it already ended.</summary>
    internal bool JoinSequence(int id, int head)
    {
        int index = Find(id);
        if (index < 0 || cold[index].sequence >= 0) return false;
        cold[index].sequence = head;
        return true;
    }
}
