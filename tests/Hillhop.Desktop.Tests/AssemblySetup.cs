// Raylib's audio device is process-wide, so the audio tests must not open it from two threads at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
