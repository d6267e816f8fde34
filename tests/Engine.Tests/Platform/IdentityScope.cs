namespace Engine.Tests.Platform;

/// <summary>Uses an identity for the life of a test and puts the previous one back.</summary>
internal sealed class IdentityScope : IDisposable
{
    private readonly AppIdentity previous = AppIdentity.Current;

    public IdentityScope(AppIdentity identity) => AppIdentity.Use(identity);

    public static AppIdentity Sample => new() { Name = "Marlune", DataFolder = "marlune", EnvironmentPrefix = "MARLUNE", UserAgent = "Marlune/1.0" };

    public void Dispose() => AppIdentity.Use(previous);
}
