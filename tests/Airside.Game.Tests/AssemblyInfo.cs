// The game's state is static, as the scenes expect; tests that change it must take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
