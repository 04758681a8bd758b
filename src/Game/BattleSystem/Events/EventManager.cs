using System.Reflection;

namespace BattleSystem.Events;

/// <summary>
/// The game-wide event bus. Subscribe with <c>+=</c> and raise with <c>?.Invoke(new ArgPass { ... })</c>; the events whose argument is
/// nullable are raised with null. Creating the component drops all earlier handlers, so it comes first in its scene.
/// </summary>
public sealed class EventManager : Component
{
    public static Action<ArgPass?>? GAME_INITIATED;

    /// <summary><c>what</c>: the id of the button.</summary>
    public static Action<ArgPass>? BUTTON_CLICKED;

    public static Action<ArgPass?>? BUY_CLICKED;
    public static Action<ArgPass>? BATTLE_PREPARE;
    public static Action<ArgPass>? BATTLE_STARTED;
    public static Action<ArgPass>? DOWNLOAD_CONFIG_ENDED;

    /// <summary>Floats the text <c>what</c> over <c>who</c> in the colour <c>clr</c>.</summary>
    public static Action<ArgPass>? SYSTEM_SHOW_MESSAGE;

    /// <summary><c>who</c> has entered the battlefield.</summary>
    public static Action<ArgPass>? SYSTEM_ADD_UNIT;

    /// <summary>Labels <c>who</c> with the name <c>what</c> and the level <c>num</c>, at the offset <c>dlt</c>.</summary>
    public static Action<ArgPass>? SYSTEM_ADD_UNIT_AND_NAME;

    /// <summary>Shows <c>spr</c> over <c>who</c>.</summary>
    public static Action<ArgPass>? SYSTEM_ADD_BUF_PIC;

    /// <summary>The <c>buffs</c> shown on <c>who</c> have changed.</summary>
    public static Action<ArgPass>? SYSTEM_BUFF_HANDLE;

    /// <summary>The message <c>what</c>, about <c>items</c>.</summary>
    public static Action<ArgPass>? SYSTEM_ITEMS_SHOW;

    /// <summary><c>num</c>: 0 when the player won, 1 when the player lost.</summary>
    public static Action<ArgPass>? BATTLE_ENDED;

    /// <summary><c>what</c>: the battle; <c>valBool</c>: heroes are placed from cards.</summary>
    public static Action<ArgPass>? BATTLE_PREPARING;

    /// <summary><c>who</c> was placed or moved. The end of the preparation raises it without a record.</summary>
    public static Action<ArgPass?>? UNIT_DRAGGED;

    public static Action<ArgPass>? UNIT_PRESSED;

    /// <summary><c>num</c>: the result of the battle that was left.</summary>
    public static Action<ArgPass>? BATTLE_QUIT;

    public static Action<ArgPass>? BATTLE_RESTART;
    public static Action<ArgPass>? TEAM_UPDATE;
    public static Action<ArgPass?>? BUFFS_APPLIED;

    /// <summary><c>what</c>: the id of the location.</summary>
    public static Action<ArgPass>? LOCATION_LOADED;

    /// <summary>The location <c>what</c> can be played: its transition and its help are over.</summary>
    public static Action<ArgPass>? LOCATION_READY;

    public static Action<ArgPass>? LOCATION_COMPLETE_SCREEN;
    public static Action<ArgPass?>? ARTIFACT_MERGE;
    public static Action<ArgPass?>? ARTIFACT_DISASSEMBLE;

    /// <summary><c>mergeItem</c>: the hero; <c>mergeItem1</c>: the artifact.</summary>
    public static Action<ArgPass>? HERO_EQUIP;

    public static Action<ArgPass?>? HERO_DISARM;

    /// <summary><c>num</c>: the zone of the gate.</summary>
    public static Action<ArgPass>? ENTER_BATTLE;

    public static Action<ArgPass>? ITEM_CREATED;
    public static Action<ArgPass>? ITEM_MERGED;
    public static Action<ArgPass>? ITEM_USED;
    public static Action<ArgPass>? ITEM_PURCHASED;
    public static Action<ArgPass>? ITEM_TRASHED;
    public static Action<ArgPass>? ALL_ITEMS_TRASHED;
    public static Action<ArgPass>? TRANSITION_START;
    public static Action<ArgPass>? TRANSITION_PROGRESS;
    public static Action<ArgPass>? TRANSITION_END;
    public static Action<ArgPass>? DUNGEON_OVER;

    /// <summary><c>valBool</c>: it was the last gate of the location.</summary>
    public static Action<ArgPass>? GATES_DESTROYED_VISUAL;

    /// <summary><c>num</c>: the zone.</summary>
    public static Action<ArgPass>? ZONE_UNLOCKED;

    public static Action<ArgPass>? UNIT_DEAD;
    public static Action<ArgPass>? USER_PRESS_BATTLE;
    public static Action<ArgPass>? USER_OPEN_SMTH;
    public static Action<ArgPass>? USER_CLOSE_SMTH;
    public static Action<ArgPass>? USER_CLOSE_NEED;

    private static readonly Action<ArgPass?> DoNothing = _ => { };

    private static readonly Dictionary<string, FieldInfo> EventsByName =
        typeof(EventManager).GetFields(BindingFlags.Public | BindingFlags.Static).ToDictionary(field => field.Name);

    static EventManager() => Runtime.OnReset(FullClean);

    /// <summary>Leaves every event with a single handler that does nothing.</summary>
    public static void ClearAll() => SetAll(DoNothing);

    /// <summary>Leaves every event without any handler.</summary>
    public static void FullClean() => SetAll(null);

    public static Action<ArgPass>? GetActionByName(string nm) => (Action<ArgPass>?)EventsByName.GetValueOrDefault(nm)?.GetValue(null);

    protected override void OnCreate() => ClearAll();

    private static void SetAll(Action<ArgPass?>? handler)
    {
        foreach (var field in EventsByName.Values)
            field.SetValue(null, handler);
    }
}
