using Engine;
using Engine.Raylib.Window;
using Marlune;

namespace Bench;

/// <summary>The whole app in a real window for frame benchmarks: its own data folder, scripted input, no sound, no vsync.</summary>
internal static class AppWindow
{
    public static (WindowHost Window, World World) Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        AppFolders.SetPersistentDataPath(dataFolder);
        var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false, Theme = OceanTheme.Theme });
        var world = World.Reset();
        window.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        MarluneApp.Install(world);
        return (window, world);
    }

    /// <summary>Lets the world go and the default data folder back.</summary>
    public static void Close()
    {
        World.Current = null!;
        AppFolders.SetPersistentDataPath(null);
    }
}
