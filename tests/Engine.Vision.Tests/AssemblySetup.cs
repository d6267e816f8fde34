using System.Runtime.CompilerServices;

// The webcam tests play videos in real time and share the app's camera source choice: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Engine.Vision.Tests;

internal static class AssemblySetup
{
    /// <summary>These tests make and read videos while other test projects run; OpenCV on every core would starve their timing.</summary>
    [ModuleInitializer]
    internal static void FewOpenCvThreads() => OpenCvSharp.Cv2.SetNumThreads(2);
}
