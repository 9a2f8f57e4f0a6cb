// The engine is static, like a commercial engine's API: tests share it and so run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
