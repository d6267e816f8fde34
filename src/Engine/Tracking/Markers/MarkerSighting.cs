namespace Engine;

/// <summary>
/// One printed marker found in one camera picture: its id, its pose relative to the camera (the camera's own frame:
/// +Z forward, +Y up; the marker's frame: +Y out of the print, -Z towards the code's top edge) and how wide it
/// looked in pixels (its longest side).
/// </summary>
public readonly record struct MarkerSighting(int Id, Pose Pose, float SidePixels);
