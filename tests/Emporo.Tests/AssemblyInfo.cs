// The tests set the current culture and share nothing else, but formatted texts depend on it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
