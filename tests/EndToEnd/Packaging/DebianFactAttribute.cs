namespace EndToEnd.Packaging;

/// <summary>A check of the Debian package: skipped, with the reason, where dpkg-deb is missing.</summary>
public sealed class DebianFactAttribute : FactAttribute
{
    public DebianFactAttribute()
    {
        if (!BuiltPackage.CanBuild) Skip = "dpkg-deb is not installed; the Debian package cannot be built here.";
    }
}
