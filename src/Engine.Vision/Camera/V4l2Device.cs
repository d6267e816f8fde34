namespace Engine.Vision;

/// <summary>One video capture node of the kernel: <c>/dev/videoN</c> and the name the driver gives it.</summary>
internal sealed record V4l2Device(int Index, string Path, string Name);
