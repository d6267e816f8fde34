using Engine;
using Engine.Scripting;

namespace Marlune.Desktop;

/// <summary>Entry point of the desktop app: reads the command line, then runs the app in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        AppIdentity.Use(DesktopIdentity.Marlune);
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Verbose) Debug.ConsoleLevel = LogLevel.Debug;
        Engine.Raylib.Platform.NativeLog.Install();
        if (options.DataDir is not null) AppFolders.SetPersistentDataPath(options.DataDir);
        if (options.WriteIconsDir is not null) return Tools.IconExport.Run(options.WriteIconsDir);
        if (options.RenderCatalogueDir is not null) return Tools.CatalogueRender.Run(options.RenderCatalogueDir);

        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptFile is not null)
        {
            try
            {
                script = ScriptParser.Parse(File.ReadAllText(options.ScriptFile));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"Cannot use the script {options.ScriptFile}: {e.Message}");
                return 2;
            }
        }

        return options.Headless
            ? HeadlessRun.Run(options, script)
            : WindowRun.Run(options, script);
    }
}
