namespace Marlune;

/// <summary>What card mode looks through right now.</summary>
public enum WebcamCardsState
{
    /// <summary>The virtual desk (the default, or the webcam was not wanted).</summary>
    Desk,

    /// <summary>The webcam is wanted but camera access is not granted yet.</summary>
    WaitingForPermission,

    /// <summary>The webcam is wanted but none was found (or it would not open): the desk is used.</summary>
    NoCamera,

    /// <summary>The webcam is open; its first picture has not come yet.</summary>
    Starting,

    /// <summary>The webcam's picture is behind the scene and its cards are tracked.</summary>
    Tracking,

    /// <summary>The webcam stopped (unplugged, the file ended badly): back on the desk.</summary>
    Failed,
}
