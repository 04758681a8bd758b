/*
 * Answers whatever the game puts in front of the simulated player, so that the rest of the class
 * can go on from a game at rest. Settle loops over Attend, which deals with one thing a round: it
 * hands the top window to Answer, waits out a locked screen, or passes a running battle to Fight.
 * Buttons are worked through Tap, which also lets time run on, so one window or battle may take
 * several rounds.
 */
using BattleSystem.Hud;
using CurrentGame.Help;
using CurrentGame.Shop;
using CurrentGame.Story;

namespace Playthrough.Tests;

public abstract partial class AutoPlayer
{
    /// <summary>Longer than any pause before a popup.</summary>
    private const float CalmSeconds = 1.2f;
    /// <summary>
    /// Counts from the start of one Settle, not from the last thing answered, so a window that
    /// keeps coming back fails too.
    /// </summary>
    private const float PatienceSeconds = 900;

    private static UIElement? TopWindow =>
        Game.UIManager.Owner.Children.LastOrDefault(child => child.Active && child.Has<UIElement>())?.Get<UIElement>();

    /// <summary>
    /// A button that is missing, hidden or out of reach is passed over, but time runs on either
    /// way, so callers may hand in null.
    /// </summary>
    private static void Tap(Component? button)
    {
        if (button.Exists() && button.Owner.ActiveInHierarchy && Player.CanReach(button.Owner))
            Player.Click(button);
        Run(0.3f);
    }

    /// <summary>Answers every window and fights every battle that comes up, until the board or the menu has been calm for a while.</summary>
    protected void Settle()
    {
        var (start, busy) = (Time.RealNow, Time.RealNow);
        while (Time.RealNow - busy < CalmSeconds)
        {
            if (Attend())
                busy = Time.RealNow;
            FinishRequests();
            if (Time.RealNow - start > PatienceSeconds)
                Assert.Fail($"The game did not come to rest in {Where?.Id}, under {TopWindow}.\n{Evidence()}");
        }

        AssertNoErrors();
    }

    /// <summary>False when nothing needs the player.</summary>
    private bool Attend()
    {
        if (TopWindow is { } window)
            Answer(window);
        else if (Game.LoadingScreenController.InputLocked)
            Step();
        else if (Game.Simulation.Active)
            Fight(UIBattleChose.instance);
        else
            return Game.MergeField.Exists() && Field.InputLocked;
        return true;
    }

    private void Answer(UIElement window)
    {
        Run(0.4f);
        // Race 1 taps button 0. The field must be set before Settle runs, since 0 would index -1.
        if (window is RaceSelectScreen races)
            Tap(races.selectRaceButtons[(int)race - 1]);
        else if (window is PerkSelectWindow perks)
            Tap(perks.perkItemViews.FirstOrDefault()?.button);
        else if (window is ShopWindow shop)
            Buy(shop);
        else if (window is JournalScreen)
            Tap(window.Owner.GetInChildren<JournalStoryTab>()?.fullscreenButtonClose);
        else if (window is AvatarSelectScreen { nameInput: { Text: "" } name })
            EnterName(name);

        // Confirms the choice made above. The first matching arm wins, so a window's own type must
        // stay above any base type it derives from.
        Tap(window switch
        {
            CcpaPopup consent => consent.acceptButton,
            RaceSelectScreen choice => choice.selectRaceConfirmButton,
            AvatarSelectScreen avatar => avatar.confirmButton,
            StoryScreenView story => story.button,
            SortItemsTutorialScreen tutorial => tutorial.sortButton,
            PerkSelectWindow offer => offer.okButton,
            LocationResultScreen result => result.okButton,
            BasePopup popup => popup.button,
            BaseDialog dialog => dialog.yesButton,
            BaseWindow other => other.closeButton,
            _ => null,
        });
        if (window is FloatingBaseWindow)
            Player.Click(new Vector2(10, Screen.Height / 2f));
    }

    private static void EnterName(TextField field)
    {
        Tap(field);
        Player.Type("Robot");
    }

    private static void Fight(UIBattleChose screen)
    {
        if (MainStates.Placing)
        {
            Run(0.5f);
            FieldTheStrongest();
            Tap(screen.startBtn);
        }
        else
        {
            // Until the result's button can be reached, Tap only lets the battle run on.
            Tap(Time.Scale == 0 ? screen.unpauseBtn : screen.resultScreen.okButton);
        }
    }

    /// <summary>The cards come strongest first; a tap puts a hero onto the field or takes it off.</summary>
    protected static void FieldTheStrongest()
    {
        var places = MainStates.instance.MAX_UNITS;
        for (var tap = 0; tap < 3 * places; tap++)
        {
            var cards = UICards.instance.cardsContainer.GetAllInChildren<ViewItem>().FindAll(card => card.item != null);
            // Removals go before additions, to free places. With three places and cards A to D, of
            // which A and D are on the field, the taps are D off, B on, C on.
            var misplaced = cards.Skip(places).FirstOrDefault(card => card.item!.onBattlefield)
                ?? cards.Take(places).FirstOrDefault(card => !card.item!.onBattlefield);
            if (misplaced is null || TopWindow != null || MainStates.instance.alliedCount >= places && !misplaced.item!.onBattlefield)
                return;
            Tap(misplaced);
        }
    }
}
