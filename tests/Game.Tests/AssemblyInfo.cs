// One test class at a time for now: side by side, a few classes still meet state that every world shares (a scene's
// registered data, a shared cache filled in two steps) and fail one run in a few; the worlds themselves no longer share
// their events or play state, so the switch goes back on once those are found.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
