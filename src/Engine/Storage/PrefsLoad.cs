namespace Engine;

/// <summary>How the preferences store was filled when it was read.</summary>
public enum PrefsLoad
{
    /// <summary>There was no preferences file: a first run.</summary>
    NoFile,

    /// <summary>Read from its file.</summary>
    Read,

    /// <summary>A file was there but could not be read; it was set aside and the store started empty.</summary>
    Unreadable,
}
