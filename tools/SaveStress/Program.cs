using SaveStress;

// Breaks saves on purpose and checks that the player never pays for it.
//   (no arguments)  kills a process that never stops saving, at random moments
//   fuzz N [SEED]   starts the game on N saves whose inside is damaged at random
switch (args)
{
    case []:
        return Kills.Run();
    case ["fuzz", var count, .. var rest] when int.TryParse(count, out var cases) && cases > 0:
        return Fuzz.Run(cases, rest is [var seed] ? int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture) : 1);
    case [Kills.ChildMode, var folder]:
        Kills.SaveForEver(folder);
        return 0;
    default:
        Console.Error.WriteLine("Usage: SaveStress [fuzz N [SEED]]");
        return 2;
}
