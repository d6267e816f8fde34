using Engine;
using Marlune;

namespace KelpboxSaveChild;

/// <summary>
/// Saves a changing tank into the data folder given as the first argument, step after step from the step given as
/// the second, writing "saving N" before and "saved N" after each save, until it is killed. The kill test uses it.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        AppFolders.SetPersistentDataPath(args[0]);
        int step = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        Debug.ConsoleEnabled = false;
        var file = new GameObject("Tank Data").AddComponent<SaveLoad>();
        var output = Console.Out;
        for (; ; step++)
        {
            var tank = TankStates.Keys(step).Select(k => (GameObject?)new GameObject(TankNames.New(k))).ToList();
            output.WriteLine("saving " + step);
            output.Flush();
            if (!file.Save(tank)) return 1;
            output.WriteLine("saved " + step);
            output.Flush();
            foreach (var obj in tank) EngineObject.DestroyImmediate(obj);
        }
    }
}
