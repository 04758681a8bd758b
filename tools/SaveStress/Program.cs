using System.Diagnostics;
using Engine;
using Engine.Storage;

// Kills a process that never stops saving, at random moments, and checks that the next start finds a whole and recent save.
const int Kills = 200;
const int SaveLength = 300_000;

if (args is [var childFolder])
    SaveForEver(childFolder);

var folder = Directory.CreateTempSubdirectory("quorlan-kills-");
var ages = Enumerable.Range(0, Kills).Select(_ => AgeOfSaveAfterAKill(folder.FullName)).ToList();
folder.Delete(recursive: true);
Console.WriteLine($"{Kills} kills left {Kills} whole saves; the oldest was {ages.Max()} ms old.");
return ages.Max() <= 1000 ? 0 : 1;

static void SaveForEver(string folder)
{
    DataFolder.Open(folder);
    for (var frame = 0; ; frame++)
    {
        Preferences.SetString("save", Environment.TickCount64.ToString().PadRight(SaveLength));
        if (frame == 0)
        {
            Preferences.Flush();
            Console.WriteLine("saving");
        }

        FrameLoop.Step(0.016f);
        Thread.Sleep(16);
    }
}

static long AgeOfSaveAfterAKill(string folder)
{
    using var child = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, [folder]) { RedirectStandardOutput = true })!;
    child.StandardOutput.ReadLine();
    Thread.Sleep(Random.Shared.Next(100, 1300));
    var killedAt = Environment.TickCount64;
    child.Kill();
    child.WaitForExit();

    DataFolder.Open(folder);
    var save = Preferences.GetString("save");
    DataFolder.Close();
    return save.Length == SaveLength ? killedAt - long.Parse(save) : throw new InvalidDataException("A kill left a broken save.");
}
