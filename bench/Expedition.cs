/*
 * Carries a run on the pve1 board to its completion, battle by battle. Play sets the heroes down,
 * then uses a gate and hands the battle screen to Fight, until the location's model reports
 * completion. Fight returns only once the board is active again, because the next round looks for
 * its gate there.
 */
using BattleSystem.Hud;

namespace Bench;

/// <summary>Plays the first PvE run to its result, with heroes strong enough to see all of it.</summary>
internal static class Expedition
{
    private static readonly string[] Heroes = ["Berserker_2", "Paladin_2", "Gunner_2", "Sorcerer_2"];

    private static MergeField Board => Game.MergeField;

    public static void Play(Stage stage)
    {
        stage.StartOnBoard(GameData.LocationId.pve1);
        foreach (var id in Heroes)
            Board.CreateItem(id, Board.GetNearestEmptyPlace(2, Board.zonesController.zones[0].center));

        while (!Game.LocationController.LocationModel.Completed)
        {
            CloseWindows();
            Board.UseItem(Board.Items.First(item => item.Is(Kind.gate)), inputLocked: false);
            stage.AwaitTransition();
            Fight(stage, UIBattleChose.instance);
        }
    }

    public static void CloseWindows()
    {
        foreach (var window in Game.UIManager.Owner.GetAllInChildren<UIElement>())
            window.Hide();
    }

    private static void Fight(Stage stage, UIBattleChose screen)
    {
        stage.Play(1);
        CloseWindows();
        screen.startBtn.Clicked.Raise();
        // The result's opacity is the sign that the battle is over, so the OK button waits until
        // it passes 0.9.
        stage.PlayUntil(() => screen.resultScreen.result.Alpha > 0.9f);
        screen.resultScreen.okButton.Clicked.Raise();
        stage.PlayUntil(() => Game.MergeFieldContainer.Active);
        stage.AwaitTransition();
        stage.Play(3);
    }
}
