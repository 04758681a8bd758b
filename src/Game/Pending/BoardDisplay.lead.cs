/*
 * Builds the board's root with a MergeUI on it, stored in game.mergeUI and given a left perk
 * panel.
 */
namespace Templates.Hud;

public static class BoardDisplay
{
    public static SceneObject Build(Game game) => new("Board display") { (game.mergeUI = new MergeUI { perkListPanelLeft = new PerkListPanel() }) };
}
