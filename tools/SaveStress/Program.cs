using SaveStress;

// Breaks saves on purpose and checks that the player never pays for it.
//   (no arguments)  kills a process that never stops saving, at random moments
//   fuzz N [SEED] [--from FILE] [--workers W]
//                   starts the game on N saves whose inside is damaged at random, made from a rich save or from FILE,
//                   in W worker processes at once (4 unless given)
//   damage SEED N [--from FILE]
//                   says what the fuzz's case N of that seed does to the save, without playing it
//   time FOLDER     starts the game on a data folder without a window and says how long each step to the first board took
//   rich FOLDER     writes that rich save into a data folder, to damage by hand and start the real window from
switch (args)
{
    case []:
        return Kills.Run();
    case ["fuzz", var count, .. var rest] when int.TryParse(count, out var cases) && cases > 0:
        var seed = rest.FirstOrDefault() is { } number && !number.StartsWith("--", StringComparison.Ordinal) ? Whole(number) : 1;
        var workers = Option(rest, "--workers") is { } given ? Whole(given) : 4;
        return Workers.Run(cases, seed, Option(rest, "--from"), Math.Clamp(workers, 1, cases));
    case ["damage", var seedText, var numberText, .. var rest]:
        Console.WriteLine(Fuzz.Damage(Whole(seedText), Whole(numberText), Option(rest, "--from")));
        return 0;
    case [Workers.Mode, var seedText, .. var rest]:
        Fuzz.RunCases(Option(rest, "--cases")!.Split(',').Select(Whole), Whole(seedText), Option(rest, "--from"));
        return 0;
    case ["time", var folder]:
        return Timing.Run(folder);
    case ["rich", var folder]:
        RichSave.WriteTo(folder);
        return 0;
    case [Kills.ChildMode, var folder]:
        Kills.SaveForEver(folder);
        return 0;
    default:
        Console.Error.WriteLine("Usage: SaveStress [fuzz N [SEED] [--from FILE] [--workers W] | time FOLDER | rich FOLDER]");
        return 2;
}

static int Whole(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

static string? Option(string[] arguments, string name) => arguments.SkipWhile(argument => argument != name).Skip(1).FirstOrDefault();
