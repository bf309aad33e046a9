// The tests set the current culture, and formatted texts depend on it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
