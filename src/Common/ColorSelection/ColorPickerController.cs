namespace Common.ColorSelection;

/// <summary>Opens the colour dialog. Its template should be anchored at the container's lower left corner.</summary>
public sealed class ColorPickerController : Component
{
    public ColorPickerDialog colorPickerDialogPrefab = null!;
    public UiRect canvasContainer = null!;

    static ColorPickerController() => Runtime.OnReset(() => Instance = null!);

    public static ColorPickerController Instance { get; private set; } = null!;

    /// <param name="position">As fractions of the container.</param>
    /// <param name="startColor">Reported once more when the player cancels.</param>
    /// <param name="onChanged">Follows the picker while the dialog is open.</param>
    public void ShowColorPickerDialog(Vector2 position, Color startColor, Action<Color> onChanged)
    {
        var dialog = colorPickerDialogPrefab.Copy(canvasContainer.Owner);
        var picker = dialog.Owner.GetInChildren<ColorPicker>()!;
        picker.Color = startColor;
        picker.Changed.Add(onChanged);
        dialog.acceptButton.Clicked.Add(Close);
        dialog.cancelButton.Clicked.Add(Cancel);
        dialog.closeArea.Clicked.Add(Cancel);
        PositionDialog(dialog, position);

        void Cancel()
        {
            picker.Color = startColor;
            Close();
        }

        void Close()
        {
            picker.Changed.Remove(onChanged);
            dialog.acceptButton.Clicked.Clear();
            dialog.cancelButton.Clicked.Clear();
            dialog.closeArea.Clicked.Clear();
            dialog.Owner.Destroy();
        }
    }

    /// <summary>Centres the dialog on the position, but keeps it inside the container.</summary>
    public void PositionDialog(ColorPickerDialog dialog, Vector2 position)
    {
        var room = canvasContainer.Rect.Size;
        var half = dialog.UiRect.Rect.Size / 2;
        var centre = position * room;
        for (var axis = 0; axis < 2; axis++)
            centre[axis] = centre[axis] + half[axis] > room[axis] ? room[axis] - half[axis] : MathF.Max(centre[axis], half[axis]);
        dialog.UiRect.AnchoredPosition = centre;
    }

    protected override void OnCreate() => Instance = this;
}
