/*
 * Checks late in each frame whether MonsterSpawn lacks a living hero. If so, it takes the one
 * tagged "Hero" and blackens the fog; otherwise a released press becomes a click on a cell.
 */
namespace BattleSystem.Dungeon;

/// <summary>Puts each new dungeon's hero under the fog, and turns presses on the floor into its commands.</summary>
public sealed class Expedition : Component
{
    protected override void OnLateUpdate()
    {
        if (!MonsterSpawn.instance.hero.Exists() && Scene.FindByTag("Hero") is { } hero)
            Begin(hero);
        else if (Mouse.WasReleased() && Camera.Main is { } view)
            Press(Vector2.Round(view.ScreenToWorld(Mouse.Position).Xy()));
    }

    private static void Begin(SceneObject hero)
    {
        MonsterSpawn.instance.hero = hero.Require<MonsterParams>();
        var fog = LightControl.instance;
        // The fog is filled once and then reused by later dungeons.
        if (!fog.isStarted)
            fog.FillFull();

        fog.lastOpen.Clear();
        fog.Uncover();
        fog.Owner.GetAllInChildren<SpriteRenderer>().ForEach(square => square.Color = Color.Black);
    }

    /// <summary>
    /// The position is already rounded, so the casts lose nothing: 3.6 arrives as 4.
    /// </summary>
    private static void Press(Vector2 cell) => Simulation.GameController.instance.ClickSquare((int)cell.X, (int)cell.Y);
}
