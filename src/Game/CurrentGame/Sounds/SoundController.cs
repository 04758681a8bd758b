/*
 * Turns game events into sound ids and plays them through one AudioSource, whose volume follows
 * the saved settings. Initialize subscribes the handlers and loads those settings. PlaySound
 * records each id in playedSounds, which OnLateUpdate empties, so ten merges in one frame give one
 * merge sound. PlayClipAtPoint goes through Mixer instead and has no such limit.
 */
namespace CurrentGame.Sounds;

/// <summary>Answers the game's events with sound effects, each at most once a frame, and plays the battle's clips.</summary>
public sealed class SoundController : Component
{
    public AudioSource audioSource = null!;

    private readonly HashSet<string> playedSounds = [];

    public bool SoundEnabled { get; private set; } = true;

    public float Volume { get; private set; } = 1f;

    private bool Audible => SoundEnabled && Volume != 0;

    public void Initialize()
    {
        EventManager.ITEM_USED += OnItemUsed;
        EventManager.ITEM_MERGED += OnItemMerged;
        EventManager.BUTTON_CLICKED += _ => PlaySound("ClickButton");
        EventManager.BUY_CLICKED += _ => PlaySound("CoinsUse");
        EventManager.ITEM_TRASHED += _ => PlaySound("TrashChest");
        EventManager.ALL_ITEMS_TRASHED += _ => PlaySound("TrashChest");
        EventManager.HERO_EQUIP += _ => PlaySound("Equip");
        EventManager.HERO_DISARM += _ => PlaySound("Equip");
        SetSoundEnabled(Game.MergeGameModel.SoundEnabled);
        SetVolume(Game.MergeGameModel.SoundVolume);
    }

    public void PlaySound(string soundId)
    {
        // Audible is tested first, so a muted request is not recorded. Add returns false for an id
        // already played in this frame.
        if (Audible && playedSounds.Add(soundId))
            audioSource.PlayOnce(ResourceHolder.instance.GetSound(soundId));
    }

    /// <summary>The whole battlefield is in view, so the position changes nothing about how the clip is heard.</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume)
    {
        // Mixer does not use this AudioSource, so the player's volume is multiplied in here: 0.5
        // with a clip at 0.8 gives 0.4.
        if (Audible)
            Mixer.PlayOnce(clip, Volume * volume);
    }

    public void SetSoundEnabled(bool enabled)
    {
        // The setting goes to the save and to the property together, so the two agree.
        Game.MergeGameModel.SoundEnabled = SoundEnabled = enabled;
        ApplyVolume();
    }

    public void SetVolume(float volume)
    {
        Game.MergeGameModel.SoundVolume = Volume = volume;
        ApplyVolume();
    }

    protected override void OnLateUpdate() => playedSounds.Clear();

    private void ApplyVolume() => audioSource.Volume = SoundEnabled ? Volume : 0;

    private void OnItemUsed(ArgPass arg)
    {
        var soundId = arg.mergeItem?.Type switch
        {
            GameData.MergeItemType.consumable => "CoinsUse",
            GameData.MergeItemType.chest => "ChestOpen",
            GameData.MergeItemType.trashChest => "TrashChestUndo",
            _ => null,
        };
        // Types without a sound of their own stay silent here, whereas a merge falls back to
        // "ItemMerge", even when the event carries no item.
        if (soundId != null)
            PlaySound(soundId);
    }

    private void OnItemMerged(ArgPass arg) => PlaySound(arg.mergeItem?.Type switch
    {
        { } type when MergeItemHelper.IsBuilding(type) => "BuildingMerge",
        { } type when MergeItemHelper.IsArtifact(type, badge: true, crown: true) => "ArtifactMerge",
        _ => "ItemMerge",
    });
}
