/*
 * Assembles the scene objects of the dungeon demo. Build first registers the tile templates, then
 * creates one generator and one matrix and shares them between the objects that need them.
 * DungeonTemplates supplies the tiles and the hero, while Fog adds the dark layer drawn over them.
 */
using BattleSystem.Dungeon;
using GameController = BattleSystem.Simulation.GameController;

namespace Templates.Battle;

/// <summary>The generator's demo: one hero who explores a random dungeon under a fog, by keys and by presses.</summary>
public static class DungeonScene
{
    /// <summary>
    /// Above the highest order DungeonTemplates uses, 3 for column ends, so the fog covers tiles
    /// and hero alike.
    /// </summary>
    private const int FogOrder = 10;

    /// <summary>
    /// Everything is built before this returns, not during enumeration: going through the result
    /// twice meets the same objects, and a second call makes new ones.
    /// </summary>
    public static IEnumerable<SceneObject> Build()
    {
        // Comes first, so the tile names are registered before any object that may ask for them
        // exists.
        DungeonTemplates.Register();
        // Both are used twice below and must stay the same objects: the matrix goes to the
        // GameController and the generator's object, and the generator is also the spawner's
        // world.
        var (generator, matrix) = (DungeonTemplates.Generator(), new Matrix());
        // Square cells, in line with the SkillExecutor below, which leaves useFakeHex off: from
        // (0,0) to (2,1) it counts 2 steps, not 3.
        var rules = new GameMode { mode_useFakeHex = false };
        return
        [
            CoreTemplates.Core(),
            new SceneObject("Camera") { new Camera { Size = 6, Background = Color.Black }, new FollowCamera() }.Tagged(Camera.MainTag),
            new SceneObject("World") { new WorldoSettings { is2D = true } }.Tagged("World"),
            new SceneObject("Rules") { new SimulationGameModel { modes = [rules], autoStart = false }, new TimeManager() },
            new SceneObject("Skills") { new SkillExecutor { gridDistance = true }, new UtilsControl() },
            new SceneObject("Commands") { new GameController { mm = matrix }, new MonsterSpawn { world = generator }, new Expedition() },
            new SceneObject("Board") { new Matrix() },
            new SceneObject("Generator") { matrix, generator },
            Fog(),
        ];
    }

    /// <summary>
    /// The square is both the prefab given to LightControl and a child of the fog, so the prefab
    /// itself is in the scene.
    /// </summary>
    private static SceneObject Fog()
    {
        var square = new SceneObject("Square0x0")
        {
            new SpriteRenderer { Sprite = Sprite.White, Size = Vector2.One, Color = Color.Black, SortingOrder = FogOrder },
        };
        return new SceneObject("Fog") { new LightControl { lightPrefab = square }, square };
    }
}
