/*
 * Dresses units with effect icons and pictures. ShowArtefactBuffs finds or creates a unit's icon
 * row, grows it to the number of effects, hides the surplus and lets the row's SpriteGrid lay it
 * out. Slots are reused, not destroyed, so hiding and showing again costs no new copies.
 */
namespace BattleSystem.Presentation;

public sealed partial class HealthSystem
{
    private const string IconRowName = "kebuff";
    private const float PictureScale = 0.023f;

    private static readonly Vector3 PictureOffset = new(0.35f, 0.68f, 0);

    /// <summary>A picture that a unit wears.</summary>
    public SceneObject buffPref = null!;

    public SceneObject CreateBuffsHolder(SceneObject who)
    {
        // The name set here is what IconRow and CleanBuffs search for; without it, each call would
        // add another row.
        var row = UtilsControl.Instance.kebuff.Copy(who);
        (row.Name, row.LocalPosition) = (IconRowName, who.Name.Contains(DungeonLegend.Wall) ? Rules.buffIconPosObs : Rules.buffIconPos);
        return row;
    }

    public void ShowArtefactBuffs(SceneObject who, List<(string name, int count)> effects)
    {
        var row = IconRow(who);
        // With three slots and five effects, two copies are added; a later call with two effects
        // hides the last three.
        while (row.Children.Count < effects.Count)
            row.Children[0].Copy(row);
        CleanBuffs(who, effects.Count);
        for (var index = 0; index < effects.Count; index++)
            ShowIcon(row.Children[index], effects[index].name);
        // Comes last because the grid measures the sprites just set and stops at the first
        // inactive slot.
        row.Get<SpriteGrid>()?.Execute();
    }

    public void HideArtefactBuffs(SceneObject who) => CleanBuffs(who, 0);

    /// <summary>Hides the icons beyond the first <paramref name="cnt"/>.</summary>
    public void CleanBuffs(SceneObject who, int cnt)
    {
        var slots = who.FindChild(IconRowName)?.Children ?? [];
        for (var index = cnt; index < slots.Count; index++)
            slots[index].Active = slots[index].Children[0].Active = false;
    }

    public void AddBuffPic(SceneObject monster, Sprite? pic)
    {
        if (!use3Dhealth)
            return;

        var picture = buffPref.Copy(monster);
        picture.GetInChildren<SpriteRenderer>()?.Sprite = pic;
        picture.LocalPosition += PictureOffset;
        picture.LocalScale = new Vector3(PictureScale);
    }

    private static void ShowIcon(SceneObject slot, string effect)
    {
        var (art, caption) = (ResourceHolder.instance.OrNull(), slot.Children[0]);
        var icon = art?.GetSkillAva(effect);
        // An effect without an icon gets a plain picture, and its name is shown as a caption
        // instead.
        slot.Require<SpriteRenderer>().Sprite = icon ?? art?.GetAva("white") ?? Sprite.White;
        caption.Require<WorldText>().Text = effect;
        (caption.Active, slot.Active) = (icon is null, true);
    }

    private SceneObject IconRow(SceneObject who) => who.FindChild(IconRowName) ?? CreateBuffsHolder(who);
}
