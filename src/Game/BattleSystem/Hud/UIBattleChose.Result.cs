using System.Globalization;
using BattleSystem.Replays;
using BattleSystem.Stats;

namespace BattleSystem.Hud;

public sealed partial class UIBattleChose
{
    public BattleResultScreen resultScreen = null!;

    /// <summary>Its children are the rows of the player's side; units beyond them are not listed.</summary>
    public SceneObject myStat = null!;

    public SceneObject enemyStat = null!;

    private const int NoResult = -1;
    private const int Won = 0;
    private const int Lost = 1;
    private const float ResultDelay = 1;

    /// <summary>The result of this battle is being shown.</summary>
    private bool ended;

    /// <summary>What leaving the screen will report.</summary>
    private int battleResult = NoResult;

    /// <summary>What the result panel shows; it outlasts a replay that is given up.</summary>
    private int lastRes;

    private Routine? fadeIn;

    /// <param name="obj"><c>num</c> is the result; <c>valBool</c> says that a replay was given up, which keeps the last statistics.</param>
    public void BattleEnded(ArgPass obj)
    {
        (Model.SkipMode, pauseCnt) = (false, 0);
        if (ended)
            return;

        if (!obj.valBool)
            lastRes = obj.num;
        (ended, battleResult) = (true, obj.num);
        (resultScreen.result.Alpha, resultScreen.Owner.Active) = (0, true);
        resultScreen.SetResult(lastRes == Won);
        fadeIn = StartRoutine(Unfade());
        if (!obj.valBool)
            FillStat();
        resultScreen.SetLives(0, 0);
        resultScreen.SetWins(0, 0);
        Play(obj.num == Won ? battleWin : battleLose);

        // The runs book the battle in handlers that may come after this one.
        Tween.Call(0, ShowLives).InRealTime();
    }

    public void FillStat()
    {
        var entries = ModelStatistics.instance.battleStats.Values;
        FillSide(myStat, [.. entries.Where(entry => entry.tag != Sides.Enemy)]);
        FillSide(enemyStat, [.. entries.Where(entry => entry.tag == Sides.Enemy)]);
    }

    public void ShowLives()
    {
        var (arena, pve) = (ArenaManager.instance, APveManager.instance);
        var (lives, maxLives, wins, maxWins) = Whereabouts switch
        {
            GameData.LocationType.arena => (arena.DISPLAY_LIVES, arena.MAX_LIVES, arena.DISPLAY_WINS, arena.WINS_REQUIRED),
            GameData.LocationType.pve => (pve.DISPLAY_LIVES, pve.MAX_LIVES, pve.DISPLAY_WINS, pve.WINS_REQUIRED),
            _ => (0, 0, 0, 0),
        };
        resultScreen.SetLives(lives, maxLives);
        resultScreen.SetWins(wins, maxWins);
    }

    /// <summary>
    /// The last blows and falls play at the chosen speed, under a speed button that is still there; the result comes at speed 1,
    /// and the button goes with it.
    /// </summary>
    public IEnumerator<Wait> Unfade()
    {
        yield return Wait.Seconds(ResultDelay);
        Time.Scale = 1;
        HideSpeeds();
        for (var t = 0f; t < 1; t += Time.Delta)
        {
            resultScreen.result.Alpha = t;
            yield return Wait.Frame;
        }
    }

    /// <summary>Shows the statistics as they stand, at any moment of the battle; a value below 1 hides them again.</summary>
    public void ShowMiniStat(float val)
    {
        (resultScreen.Owner.Active, resultScreen.result.Alpha) = (val >= 1, val);
        FillStat();
    }

    private static void FillSide(SceneObject side, List<BattleStat> entries)
    {
        for (var i = 0; i < side.Children.Count; i++)
        {
            side.Children[i].Active = i < entries.Count;
            if (i < entries.Count)
                FillRow(side.Children[i].Require<GBind>(), entries[i]);
        }
    }

    private static void FillRow(GBind row, BattleStat entry)
    {
        var (pictures, level) = (ResourceHolder.instance, entry.mon?.level ?? entry.lvl);
        var (_, dealt, healed, taken) = ModelStatistics.instance.GetMaxStat();
        row.GetSceneObject("rank")!.Require<RankView>().SetData(level);
        FillBar(row.GetText("dealt")!, entry.damageDealt, dealt);
        FillBar(row.GetText("taken")!, entry.damageShield, taken);
        FillBar(row.GetText("healed")!, entry.damageHeal, healed);
        row.GetImage("race")!.Sprite = pictures.GetLabel(entry.race);
        row.GetImage("class")!.Sprite = pictures.GetLabel(entry.classR);
        row.GetImage("ava")!.Sprite = pictures.GetMiniAva($"{entry.nm}{level}");
        row.GetButton("ava")!.ClickOnly(() => ShowDetails(entry));
    }

    private static void FillBar(Label text, long value, float best)
    {
        text.Text = value.ToString(CultureInfo.InvariantCulture);
        text.Owner.Parent!.Require<Image>().FillAmount = best > 0 ? value / best : 0;
    }

    private static void ShowDetails(BattleStat entry)
    {
        if (DatabaseItems.Instance.GetDummyMonsterByNameNArts(entry.nm, entry.lvl, entry.arts) is not { } unit)
            return;
        var window = Game.UIManager.GetElement<HeroInfoWindow>(HeroInfoWindow.ElementName);
        window.SetData(null, false, true);
        window.SetData(unit, true);
    }

    private void HideResult()
    {
        fadeIn?.Stop();
        (ended, resultScreen.Owner.Active, resultScreen.result.Alpha) = (false, false, 0);
    }

    private void Replay()
    {
        if (leaving)
            return;
        HideResult();
        exited = true;
        ReplayManager.instance.ReplayLast();
    }
}
