using SaveStress;

// Breaks saves on purpose and checks that the player never pays for it.
//   (no arguments)  kills a process that never stops saving, at random moments
//   fuzz N [SEED] [--from FILE]
//                   starts the game on N saves whose inside is damaged at random, made from a rich save or from FILE
//   rich FOLDER     writes that rich save into a data folder, to damage by hand and start the real window from
switch (args)
{
    case []:
        return Kills.Run();
    case ["fuzz", var count, .. var rest] when int.TryParse(count, out var cases) && cases > 0:
        var start = rest.SkipWhile(argument => argument != "--from").Skip(1).FirstOrDefault();
        var seed = rest.TakeWhile(argument => argument != "--from").FirstOrDefault() is { } number
            ? int.Parse(number, System.Globalization.CultureInfo.InvariantCulture) : 1;
        return Fuzz.Run(cases, seed, start);
    case ["rich", var folder]:
        RichSave.WriteTo(folder);
        return 0;
    case [Kills.ChildMode, var folder]:
        Kills.SaveForEver(folder);
        return 0;
    default:
        Console.Error.WriteLine("Usage: SaveStress [fuzz N [SEED] [--from FILE] | rich FOLDER]");
        return 2;
}
