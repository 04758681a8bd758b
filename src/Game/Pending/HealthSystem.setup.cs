/*
 * Shows and hides artefact buffs through a shared instance, which starts null and has to be
 * assigned before anyone calls it.
 */
namespace BattleSystem.Presentation;

public partial class HealthSystem : Component
{
    public static HealthSystem instance = null!;
    public void ShowArtefactBuffs(SceneObject who, List<(string, int)> effects) { }
    public void HideArtefactBuffs(SceneObject who) { }
    public void CleanBuffs(SceneObject who, int cnt) { }
}
