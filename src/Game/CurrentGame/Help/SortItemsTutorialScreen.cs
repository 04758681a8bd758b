namespace CurrentGame.Help;

/// <summary>Teaches the sort button by offering no other way out.</summary>
public sealed class SortItemsTutorialScreen : BaseWindow
{
    public Button sortButton = null!;

    public void OnSortClicked()
    {
        Game.MergeField.SortingMechanic.SortItems(false);
        Disappear(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sortButton.Clicked.Add(OnSortClicked);
    }
}
