// One test at a time: nearly all the time is one class of program runs in their own processes on one display,
// so running classes side by side gains nothing.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
