namespace Marlune.Desktop.Tests.Support;

using Engine.Raylib.Platform;

/// <summary>A theory that needs a window: skipped with the reason when there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.IsAvailable) Skip = DisplayCheck.Status.Message;
    }
}
