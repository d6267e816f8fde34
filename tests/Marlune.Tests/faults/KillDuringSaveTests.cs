using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using ContentServer.Hosting;
using Engine;
using FaultInjection.Saver;
using HalvrenKit;
using Xunit.Abstractions;

namespace Marlune.Tests.Faults;

/// <summary>
/// Child processes save every kind of stored file in a loop through the app's code and are killed with
/// SIGKILL at random moments; after every kill each file must still be whole and hold the last save the
/// child finished, or the one it was writing.
/// </summary>
public sealed class KillDuringSaveTests(ITestOutputHelper output) : IAsyncLifetime
{
    private const int Lanes = 4;
    private const int KillsPerLane = 55;

    private readonly string root = Path.Combine(Path.GetTempPath(), "marlune-kills-" + Guid.NewGuid().ToString("N")[..12]);
    private RunningContentServer server = null!;
    private byte[] served = [];

    public async Task InitializeAsync()
    {
        // A translation file large enough that kills land in the middle of writing it.
        var items = new JsonArray();
        for (int i = 0; i < 6000; i++) items.Add(new JsonObject { ["key"] = $"key_{i}", ["value"] = $"A text long enough to take some room, number {i}." });
        served = Encoding.UTF8.GetBytes(new JsonObject { ["data"] = new JsonArray(new JsonObject { ["items"] = items }) }.ToJsonString());
        string ui = Path.Combine(root, "served", "lexora", "ui");
        Directory.CreateDirectory(ui);
        File.WriteAllBytes(Path.Combine(ui, "marlune_english_ui.json"), served);
        server = await ContentServerHost.StartAsync(Path.Combine(root, "served"));
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public async Task Saves_killed_at_random_moments_lose_and_corrupt_nothing()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane))).ToArray();
        var results = await Task.WhenAll(lanes);

        var problems = results.SelectMany(r => r.Problems).ToList();
        int kills = results.Sum(r => r.Kills), leftovers = results.Sum(r => r.Leftovers);
        output.WriteLine($"{kills} kills, {results.Sum(r => r.Saves)} finished saves, {problems.Count} corrupt or lost files, "
                         + $"{leftovers} temporary files left before the start-up clean-up");
        Assert.True(kills >= 200);
        Assert.Empty(problems);

        // The start-up clean-up removes what the kills left once it has lain a minute.
        foreach (var r in results)
        {
            StaleTempFiles.Remove([r.DataDir, Path.Combine(r.DataDir, "Resources")], DateTime.UtcNow + TimeSpan.FromMinutes(2));
            Assert.Equal(0, Temporaries(r.DataDir));
        }
    }

    private sealed record LaneResult(string DataDir, int Kills, int Saves, int Leftovers, List<string> Problems);

    private LaneResult RunLane(int lane)
    {
        string dataDir = Path.Combine(root, "data-" + lane);
        Directory.CreateDirectory(dataDir);
        var random = new Random(1000 + lane);
        // Per kind, the last save a child reported finished, and the highest one that may have been under way since.
        var acked = new Dictionary<string, int>();
        var ceiling = new Dictionary<string, int>();
        var problems = new List<string>();
        int kills = 0, saves = 0, next = 1;
        while (kills < KillsPerLane)
        {
            var lines = new List<string>();
            using var child = StartSaver(dataDir, next, lines);
            if (!WaitFor(lines, "ready", TimeSpan.FromSeconds(60))) throw new TimeoutException("the saver never got ready");
            Thread.Sleep(random.Next(0, 250));
            child.Kill();
            child.WaitForExit();
            kills++;
            var finished = new Dictionary<string, int>();
            lock (lines)
            {
                foreach (string line in lines.Where(l => l != "ready"))
                {
                    string[] parts = line.Split(' ');
                    finished[parts[0]] = int.Parse(parts[1]);
                    saves++;
                }
            }
            foreach (var (kind, _) in SavedKinds.All)
            {
                if (finished.TryGetValue(kind, out int last)) (acked[kind], ceiling[kind]) = (last, last + 1);
                else ceiling[kind] = Math.Max(ceiling.GetValueOrDefault(kind), next);
            }
            problems.AddRange(Check(dataDir, acked, ceiling).Select(p => $"lane {lane}, kill {kills}: {p}"));
            next = acked.Values.DefaultIfEmpty(0).Max() + 2;
        }
        return new LaneResult(dataDir, kills, saves, Temporaries(dataDir), problems);
    }

    private Process StartSaver(string dataDir, int first, List<string> lines)
    {
        string saver = Path.Combine(AppContext.BaseDirectory, "FaultInjection.Saver.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { saver, dataDir, server.BaseUrl.ToString(), first.ToString() }) start.ArgumentList.Add(a);
        var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => { if (e.Data is { } d) lock (lines) lines.Add(d); };
        child.ErrorDataReceived += (_, _) => { };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private static bool WaitFor(List<string> lines, string line, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            lock (lines) if (lines.Contains(line)) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    /// <summary>What is wrong with the stored files, given the last save of each kind the child finished.</summary>
    private IEnumerable<string> Check(string dataDir, Dictionary<string, int> acked, Dictionary<string, int> ceiling)
    {
        string prefs = Path.Combine(dataDir, PlayerPrefs.FileName);
        if (File.Exists(prefs) || acked.ContainsKey("prefs"))
        {
            JsonObject? obj = null;
            try { obj = JsonNode.Parse(File.ReadAllBytes(prefs)) as JsonObject; } catch (Exception) { }
            if (obj is null) yield return "prefs.json is missing or not a JSON object";
            else if (acked.TryGetValue("prefs", out int n) && !InRange(obj[SavedKinds.PrefKey]?.GetValue<int>(), n, ceiling["prefs"]))
                yield return $"prefs.json holds {obj[SavedKinds.PrefKey]} after save {n}";
        }

        string local = Path.Combine(dataDir, "Resources");
        foreach (string file in new[] { "AppData.dat", "AppData.backup.dat" })
        {
            string path = Path.Combine(local, file);
            if (!File.Exists(path))
            {
                if (acked.ContainsKey("record")) yield return $"{file} is missing";
                continue;
            }
            if (!RecordCodec.TryDecode<AppData>(File.ReadAllBytes(path), out var record, out string error)) yield return $"{file}: {error}";
            else if (file == "AppData.dat" && acked.TryGetValue("record", out int n)
                     && !InRange(int.TryParse(record!.selectedFishInLibrary.Replace(SavedKinds.RecordPrefix, ""), out int k) ? k : null, n, ceiling["record"]))
                yield return $"{file} holds '{record.selectedFishInLibrary}' after save {n}";
        }

        var copies = Directory.Exists(local) ? Directory.GetFiles(local, "marlune_english_ui_*.json") : [];
        foreach (string copy in copies)
            if (!File.ReadAllBytes(copy).AsSpan().SequenceEqual(served)) yield return $"{Path.GetFileName(copy)} is not the served file";
        if (acked.TryGetValue("download", out int d))
        {
            string newest = copies.Select(Path.GetFileNameWithoutExtension).Max(StringComparer.Ordinal) ?? "";
            if (string.CompareOrdinal(newest, "marlune_english_ui_" + SavedKinds.Token(d)) < 0)
                yield return $"the newest download is '{newest}' after download {d}";
        }
    }

    private static bool InRange(int? value, int acked, int ceiling) => value is { } v && v >= acked && v <= ceiling;

    private static int Temporaries(string dataDir) =>
        new[] { dataDir, Path.Combine(dataDir, "Resources") }.Where(Directory.Exists)
            .Sum(d => Directory.GetFiles(d).Count(f => AtomicFile.IsTempName(Path.GetFileName(f))));
}
