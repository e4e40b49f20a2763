// The game keeps its state in statics and the window tests share one display; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
