using Engine;
using Engine.Testing;
using Marlune.Models;

namespace ModelExport;

/// <summary>
/// Writes one of the app's procedural species as a glTF 2.0 binary (.glb): its parts at their rest pose, its
/// painted colours as textures, and a looping "Swim" clip. The content service's sample model is made with it:
/// <c>dotnet run --project tools/ModelExport -- ClownAnemonefish src/ContentServer/sample-content/ClownAnemonefish.glb</c>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] is "-h" or "--help")
        {
            Console.Error.WriteLine("Usage: ModelExport SPECIES_KEY OUTPUT.glb");
            return 2;
        }
        string key = args[0], output = args[1];
        using var host = new TestHost(quietConsole: true);
        FishModels.RegisterAll();
        if (Resources.Load<GameObject>(FishModels.ResourceFolder + key) is not { } template)
        {
            Console.Error.WriteLine($"No species '{key}'. Species: {string.Join(", ", FishModels.Species.Select(s => s.Key))}.");
            return 2;
        }
        var stats = GlbExporter.Write(template, output);
        Console.WriteLine($"Wrote {output}: {stats.Nodes} nodes, {stats.Triangles} triangles, {stats.Textures} textures, {new FileInfo(output).Length / 1024} KB.");
        // The file must read back the way the app reads it.
        var archive = AssetArchive.LoadFromFile(output);
        Console.WriteLine($"Read back: {string.Join(", ", archive.GetAllAssetNames())}; clips {string.Join(", ", archive.ClipNames)}.");
        return 0;
    }
}
