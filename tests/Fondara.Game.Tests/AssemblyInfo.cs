// The runtime keeps its state in statics, as the game expects; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
