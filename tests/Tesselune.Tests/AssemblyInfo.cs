using Xunit;

// The engine keeps its world, clock and preference store in statics: tests that share them must not overlap,
// and separate collections would still run side by side, so the whole assembly runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
