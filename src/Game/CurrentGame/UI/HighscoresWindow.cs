/*
 * Requests the teams for the current patch and lays them out over a fixed set of prepared rows.
 * SetData shows the loading sign and starts RequestData, which waits for the call, keeps the
 * parsed teams in highscores and hands over to Fill. Fill first drops the teams that the arena's
 * rule does not show, so places and the empty note count only what is left. Rows and hero slots
 * are matched by index, and those without data are hidden.
 */
using Backend;

namespace CurrentGame.UI;

/// <summary>The best arena teams of this patch, in the back end's order.</summary>
public sealed class HighscoresWindow : BaseWindow
{
    /// <summary>Its children are the rows.</summary>
    public SceneObject scoresHolder = null!;
    public SceneObject loading = null!;
    public SceneObject emptyNote = null!;
    public UnoBattles highscores = new();
    public string rndNamesTxt = "";

    /// <summary>A rank icon drawn this many pixels across fills its place.</summary>
    private const float RankIconSize = 400;

    private string[] rndNames = [];

    public void SetData()
    {
        SetData(null, true, false);
        (loading.Active, emptyNote.Active) = (true, false);
        StartRoutine(RequestData());
    }

    public IEnumerator<Wait> RequestData()
    {
        var call = BackendClient.instance.Get("getScores", ("patch", Wire.Patch));
        yield return Wait.For(call);
        Log.Info("BATTLES RECEIVED");
        if (!call.Succeeded || Wire.ReadTeams(call.Text) is not { } received)
            yield break;

        // The names come from rndNamesTxt, split in OnCreate, so the window must have been created
        // before a reply is read.
        highscores = received.WithNames(rndNames);
        yield return Wait.Frame;
        loading.Active = false;
        Fill();
    }

    public void Fill()
    {
        var rule = BackendClient.instance.Arena;
        // This shortens the stored list itself. If the second of three teams is dropped, the third
        // takes place 2.
        highscores.main.RemoveAll(team => !rule.IsShown(team.Wins, team.Loses));
        emptyNote.Active = highscores.main.Count == 0;
        scoresHolder.Children.For((index, row) =>
        {
            // No rows are created here, so teams beyond the number of children stay unseen.
            row.Active = index < highscores.main.Count;
            if (row.Active)
                FillRow(row, index + 1, highscores.main[index]);
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rndNames = Wire.Lines(rndNamesTxt);
    }

    /// <summary>
    /// Widened before adding, so that two large counts cannot overflow an int.
    /// </summary>
    private static long Games(Counter1 team) => (long)team.Wins + team.Loses;

    private static void FillRow(SceneObject row, int place, Counter1 team)
    {
        // A rank outside the table gives no tier, and the sprite is then looked up with a null
        // name.
        var tier = ConfigLoader.Instance.arenaRangs.ElementAtOrDefault(team.Rang);
        Part<Label>("place").Text = $"{place}";
        var rank = Part<Image>("rank");
        // The shorter side sets the scale: an icon of 200 by 300 pixels gets 200 / 400 = 0.5.
        // Without a sprite the scale stays as it was.
        if ((rank.Sprite = ResourceHolder.instance.GetArenaRank(tier?.rangName)) is { } icon)
            rank.Owner.LocalScale = new Vector3(MathF.Min(icon.Size.X, icon.Size.Y) / RankIconSize);
        // Whole-number division cuts the fraction off: 2 wins and 1 loss show as 66%.
        Part<Label>("score").Text = $"{team.Wins * 100L / Games(team)}%";
        Part<PlayerNamePanel>("ProfileFrame").SetData(team.Name, team.Ava);
        FillHeroes(row.FindChild("heroes")!, team);

        T Part<T>(string name) where T : class => row.FindChild(name)!.Require<T>();
    }

    private static void FillHeroes(SceneObject slots, Counter1 team)
    {
        // Units that decode to null are dropped before slots are handed out, so the remaining
        // heroes close up without gaps and lose their board positions.
        var heroes = team.HeroLevelPosition.Select(TeamCodec.DecodeUnit).Where(hero => hero != null).ToList();
        slots.Children.For((index, slot) =>
        {
            var hero = heroes.ElementAtOrDefault(index);
            slot.Active = hero != null;
            slot.Require<Image>().Sprite = ResourceHolder.instance.GetMisc($"frame{hero?.Level}");
            slot.Children[0].Children[0].Require<Image>().Sprite = ResourceHolder.instance.GetMiniAva($"{hero?.Id}{hero?.Level}");
        });
    }
}
