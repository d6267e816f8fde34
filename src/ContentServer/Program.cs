using ContentServer.Hosting;

WebApplication app;
try
{
    app = ContentServerApp.Build(args);
}
catch (Exception e) when (e is DirectoryNotFoundException or ArgumentException)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
app.Run();
return 0;

/// <summary>Entry point of the content service; partial so test hosts can refer to it.</summary>
public partial class Program { }
