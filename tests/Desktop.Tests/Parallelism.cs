// Most of these tests wait on a game process, an X server or a script's pauses rather than on the CPU, so the runner's
// default of one running test class per core left the CPU-bound ones (the headless playthroughs, the kill loop)
// queued behind windows that were sleeping. Every class starts at once; the machine shares out the cores.
[assembly: CollectionBehavior(MaxParallelThreads = -1)]
