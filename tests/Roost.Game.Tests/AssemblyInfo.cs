// The game keeps scene singletons in statics, as scene-level controllers do, so
// scenario tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
