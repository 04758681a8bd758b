/*
 * Creates the battle's root object, stores it in game.simulationUI and returns it; battle is not
 * read.
 */
namespace Templates.BattleHud;

public static class BattleDisplay
{
    public static SceneObject Build(Game game, Battle.BattleScene battle) => game.simulationUI = new SceneObject("Battle display");
}
