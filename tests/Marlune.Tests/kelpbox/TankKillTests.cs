/*
 * Checks that a save is all or nothing even when the process dies in the middle of it. Each round
 * starts the child on the same folder at the next step, kills it after a random delay and reads
 * from its output which steps it had begun and finished. The file must then equal the tank of the
 * last begun step or the one before. What was found is carried into the next round through last
 * and next.
 */
using System.Diagnostics;
using Engine;
using Engine.Testing;
using KelpboxSaveChild;
using Xunit.Abstractions;

namespace Marlune.Tests.Kelpbox;

/// <summary>
/// A child process saves a changing tank in a loop and is killed (SIGKILL) at random moments, again and again;
/// after every kill the tank file parses and holds the tank before or after the last change.
/// </summary>
public sealed class TankKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 200;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gets the expected text by saving the same state with SaveLoad in this process, into the
    /// test's own data folder and not the child's.
    /// </summary>
    private static string TextOf(int step)
    {
        var tank = TankStates.Keys(step).Select(k => (GameObject?)new GameObject(TankNames.New(k))).ToList();
        var counted = new GameObject("Counter").AddComponent<SaveLoad>();
        string path = SaveLoad.FilePath;
        counted.Save(tank);
        return File.ReadAllText(path);
    }

    [Fact]
    public void After_every_kill_the_file_holds_the_tank_before_or_after_the_last_change()
    {
        string folder = Path.Combine(host.DataDir, "child");
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, SaveLoad.FileName);
        // The seed repeats the same delays of 0 to 39 ms, though not the exact point at which each
        // kill strikes.
        var random = new Random(16);
        string? last = null;
        int next = 1, midSave = 0, afterSave = 0, beforeAny = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            var lines = RunAndKill(folder, next, TimeSpan.FromMilliseconds(random.Next(0, 40)));
            // "saving 12" gives 12. The highest number is the latest step, and 0 stands for no
            // such line.
            int saving = lines.Where(l => l.StartsWith("saving ")).Select(l => int.Parse(l[7..])).DefaultIfEmpty(0).Max();
            int saved = lines.Where(l => l.StartsWith("saved ")).Select(l => int.Parse(l[6..])).DefaultIfEmpty(0).Max();
            string? now = File.Exists(file) ? File.ReadAllText(file) : null;

            // No save had begun, so the file must be untouched, and the next run starts at the
            // same step again.
            if (saving == 0)
            {
                beforeAny++;
                Assert.Equal(last, now);
                continue;
            }
            // With next = 5 and saving = 8, this run finished step 7, so that is the older state.
            // With saving = 5 the older state is whatever the previous kill left, which need not
            // be step 4, as that save may have been lost.
            string? before = saving > next ? TextOf(saving - 1) : last;
            string after = TextOf(saving);
            Assert.True(now == before || now == after, $"kill {kill} while saving step {saving}: {now ?? "no file"}");
            // No file at all passes only as long as no earlier round left one.
            if (now is not null) Assert.NotNull(TankFile.Decode(System.Text.Encoding.UTF8.GetBytes(now), out _));
            if (saved < saving) midSave++;
            else afterSave++;
            last = now;
            next = saving + 1;
        }
        Assert.Empty(Directory.GetFiles(folder, SaveLoad.FileName + SaveLoad.BrokenSuffix + "*"));
        output.WriteLine($"{Kills} kills: {midSave} between the start and the end of a save, {afterSave} between saves, {beforeAny} before the first save of their run; {next - 1} steps saved.");
    }

    // Starts the child, waits until it has begun saving, lets it run a random moment longer and kills it.
    private static List<string> RunAndKill(string folder, int step, TimeSpan after)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "KelpboxSaveChild.dll"));
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(step.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var lines = new List<string>();
        using var started = new ManualResetEventSlim();
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the output, not a step.
            if (e.Data is null) return;
            // Output arrives on another thread, so the list is locked for each use.
            lock (lines) lines.Add(e.Data);
            started.Set();
        };
        child.Start();
        child.BeginOutputReadLine();
        // The random delay starts at the child's first line, so the time the runtime takes to
        // start does not use it up.
        started.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(after);
        child.Kill();
        // Without a timeout this also waits until the redirected output has been read to its end,
        // so the last lines are not lost.
        child.WaitForExit();
        lock (lines) return [.. lines];
    }
}
