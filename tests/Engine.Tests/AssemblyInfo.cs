// Each thread has its own current runtime, so test classes run in parallel; window tests take turns
// in their own collection (WindowCollection).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
