// The engine's facades (Time, Input, Prefs, …) and the game's class-wide data are
// process-wide, as in the running game, so tests in one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
