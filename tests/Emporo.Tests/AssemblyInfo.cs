// "Shop" in the tests is the headless game fixture; the loot-crate shop is named Emporo.Core.Shop in full.
global using Shop = Emporo.Tests.Support.Shop;

// The tests set the current culture, and formatted texts depend on it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
