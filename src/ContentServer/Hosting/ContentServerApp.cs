using ContentServer.Content;
using ContentServer.Endpoints;
using ContentServer.Notifications;

namespace ContentServer.Hosting;

/// <summary>Builds the service: settings from the command line, the content folder, the routes.</summary>
public static class ContentServerApp
{
    /// <summary>Address used when neither --urls nor ASPNETCORE_URLS names one.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>The sample folder shipped next to the binary, used when --content is not given.</summary>
    public static string DefaultContentDirectory => Path.Combine(AppContext.BaseDirectory, "sample-content");

    /// <param name="args">Command line: --content DIR, --urls URLS, --publicUrl URL and the usual host settings.</param>
    /// <param name="contentDirectory">Content folder overriding --content.</param>
    /// <param name="quiet">Log warnings and errors only (test hosts).</param>
    /// <exception cref="DirectoryNotFoundException">The content folder does not exist.</exception>
    /// <exception cref="ArgumentException">--publicUrl is not an http(s) base address.</exception>
    public static WebApplication Build(string[] args, string? contentDirectory = null, bool quiet = false)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultUrl);
        // Start-up lines and errors, not one line per request.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (quiet)
            builder.Logging.SetMinimumLevel(LogLevel.Warning);

        var folder = new ContentFolder(contentDirectory ?? builder.Configuration["content"] ?? DefaultContentDirectory);
        builder.Services.AddSingleton(folder);
        builder.Services.AddSingleton<SmallFileCache>();
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<NotificationSource>();
        var publicUrl = PublicAddress.Parse(builder.Configuration["publicUrl"]);
        WebApplication? built = null;
        builder.Services.AddSingleton(new PublicAddress(publicUrl, () => built is null ? [] : ListeningAddresses(built)));

        var app = builder.Build();
        built = app;
        app.Use((context, next) =>
        {
            context.Features.Set<Microsoft.AspNetCore.Http.Features.IHttpResponseBodyFeature>(
                new FileBodyFeature(context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpResponseBodyFeature>()!));
            return next(context);
        });
        app.MapGet("/", () => "Marlune content service");
        app.MapStorage();
        app.MapMetadata();
        app.MapStreaming();
        app.MapNotifications();
        app.Lifetime.ApplicationStarted.Register(() => app.Logger.LogInformation(
            "Content service listening on {Urls}, serving {Folder}", string.Join(", ", ListeningAddresses(app)), folder.Root));
        return app;
    }

    /// <summary>The addresses the started server really listens on (ports chosen, not port 0).</summary>
    public static IReadOnlyCollection<string> ListeningAddresses(WebApplication app) =>
        app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<Microsoft.AspNetCore.Hosting.Server.Features.IServerAddressesFeature>()?.Addresses.ToList() ?? [];
}
