namespace BattleSystem.Simulation;

/// <summary>The developer's line-by-line record of a battle. Callers check the model's log switches first.</summary>
public static class BattleTrace
{
    public static void Append(string line) => File.AppendAllLines(DataFolder.PathOf(SimulationGameModel.TraceFile), [line]);
}
