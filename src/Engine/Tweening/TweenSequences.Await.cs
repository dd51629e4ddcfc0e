namespace Stackslide.Engine.Tweening;

// Awaiting a sequence: a continuation kept on its head node and called once as the sequence's nodes
// go back, when its last step has ended or it was cancelled.
public abstract partial class TweenSequences
{
    internal bool IsRunning(int id) => LiveHead(id) >= 0;

    internal void Await(int id, Action continuation)
    {
        int head = LiveHead(id);
        if (head < 0)
        {
            continuation();
            return;
        }
        awaiting.Add(head, continuation);
    }
}
