/*
 * Stores the inputs of one battle so that it can be fought again or uploaded. ReplayManager copies
 * an entry when a battle ends and calls Fill, which takes the inputs from the simulation model.
 * Play hands them back to the model's PrepareBattle and starts the battle after a short delay,
 * while SendSave converts them with Replay.Of and sends the result to the back end. An entry that
 * was never filled has no battle or team, and both actions then do nothing.
 */
using System.Globalization;
using System.Text.Json;
using Backend;
using BattleSystem.Hud;

namespace BattleSystem.Replays;

/// <summary>
/// What a battle was prepared from. A replay fights it again: critical hits repeat, but dodges and random targets may turn out otherwise.
/// </summary>
public sealed class UnoReplay : Component
{
    public Label batlName = null!;
    public Button playBtn = null!;
    public Button sendServBtn = null!;
    public TextField comment = null!;

    [NotCopied] public FormatBattles? savedBtl;
    [NotCopied] public UnoTeam? savedTeam;
    [NotCopied] public UnoTeam? savedEnemyTeam;
    public bool savedCards;
    public int savedPerksState;
    public bool savedEraseHeroField;
    public int savedBgOverride;
    public string? savedBtlName;
    public int savedAllowTeam;
    public string? savedOverObstcl;
    public int savedOverField = -1;
    public int savedRounds = -1;

    /// <summary>0 when the player won, 1 when the player lost.</summary>
    public int savedResult = -1;

    private const float StartDelay = 0.6f;

    /// <summary>
    /// Looked up on each use, so that no outdated model is kept.
    /// </summary>
    private static SimulationGameModel Model => SimulationGameModel.instance;

    public void Fill(int result)
    {
        (savedBtl, savedBtlName, savedTeam, savedEnemyTeam) = (Model.savedBtl, Model.savedBtlName, Model.savedTeam, Model.savedEnemyTeam);
        (savedCards, savedPerksState, savedEraseHeroField) = (Model.savedCards, Model.savedPerksState, Model.savedEraseHeroField);
        (savedBgOverride, savedAllowTeam, savedOverObstcl) = (Model.savedBgOverride, Model.savedAllowTeam, Model.savedOverObstcl);
        (savedRounds, savedResult) = (Model.roundNum, result);
        // The label shows local time in a fixed format, and its text is also uploaded as the
        // battle's name.
        batlName.Text = string.Create(CultureInfo.InvariantCulture, $"{savedBtlName} {Clock.UtcNow.ToLocalTime():yyyy-MM-dd HH:mm:ss}");
    }

    public void Play()
    {
        // Covers the empty entry that the list starts with, which ReplayLast reaches when no
        // battle has ended yet.
        if (savedBtl is null || savedTeam is null)
            return;

        CurrentGame.GameController.ShowBattleScene();
        Model.PrepareBattle(
            savedBtl, savedTeam, savedCards, savedPerksState, savedEraseHeroField, savedOverObstcl, savedEnemyTeam, savedAllowTeam,
            savedBgOverride, savedOverField, replay: true);
        ReplayManager.instance.isOpened = false;
        // The battle starts by itself after the delay, so the player gets no start button.
        UIBattleChose.instance.startBtn.Owner.Active = false;
        FunctionTimer.Create(StartBattle, StartDelay);
    }

    /// <summary>Uploads the entry, if it was fought against a team.</summary>
    public void SendSave()
    {
        if (Replay.Of(this) is not { } document)
            return;

        // The random part keeps two uploads with the same comment from sharing an id.
        var id = $"{FLogin.instance.RandomString()}_{comment.Text}";
        // The answer arrives later, in the callback, and is only logged: a failed upload is not
        // repeated.
        BackendClient.instance.Send(Request.ForDocument(HttpMethod.Put, "replays", id, JsonSerializer.Serialize(document)), call =>
        {
            if (call.Succeeded)
                Log.Info("--REPLAY SEND--");
            else
                Log.Error($"The replay was not sent: {call.Text}");
        });
    }

    protected override void OnStart()
    {
        playBtn.Clicked.Add(Play);
        sendServBtn.Clicked.Add(SendSave);
    }

    /// <summary>The player may have left in the meantime.</summary>
    private static void StartBattle()
    {
        // Both conditions are needed after the delay: the model must still be in a replay, and the
        // units must still be in placement. Otherwise this would start a battle that the player
        // has left or one that is already running.
        if (Model.inReplay && MainStates.Placing)
            Model.BattleStart(out _);
    }
}
