// One test at a time: beyond the world, some classes keep state of their own (the ad bridges' and the start-up
// manager's static events, the analytics front's revenue sums and waiting events), which parallel tests would share.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: Game.Tests.FreshLayerNames]
