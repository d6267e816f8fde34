// The webcam tests play videos in real time and share the app's camera source choice: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
