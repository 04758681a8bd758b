/*
 * Holds the text and caret itself and uses the label only to show them. A static reference lets
 * one field at a time have the focus, and that field applies the frame's keystrokes in OnUpdate.
 * Edits and assignments to Text go through Replace, which updates the label and then raises
 * Changed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine.Ui;

/// <summary>
/// One line that the player types. A click gives it the focus; Enter, Escape or a click elsewhere takes it away, unless that click is on
/// a control that does not answer.
/// </summary>
public sealed class TextField : Control
{
    private const float BlinkPeriod = 1;

    private static TextField? focused;

    private string text = "";
    [NotCopied] private int caret;
    [NotCopied] private float lastEditTime;

    public Signal<string> Changed { get; } = new();

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>
    /// Counted in UTF-16 units and checked as characters are typed; an assignment to Text is not
    /// cut to it.
    /// </summary>
    public int MaxLength { get; set; } = 200;

    public bool HasFocus => focused == this;

    [AllowNull]
    public string Text
    {
        get => text;
        set => Replace(value ?? "", value?.Length ?? 0);
    }

    public void Focus()
    {
        // Must come first: Unfocus turns WantsText off, which would otherwise undo the line below.
        focused?.Unfocus();
        (focused, caret, lastEditTime) = (this, text.Length, Time.RealNow);
        Keyboard.WantsText = true;
    }

    public override void OnPointerDown(PointerEvent e)
    {
        if (IsUsable)
            Focus();
    }

    protected override void OnCreate() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected override void OnUpdate()
    {
        // Checked before the keystrokes, so a field that loses the focus here takes none of this
        // frame's typing.
        if (HasFocus && (!IsUsable || (Mouse.WasPressed() && !UiRect.ScreenRect.Contains(Mouse.Position) && !OnDisabledControl())))
            Unfocus();
        // The focus is tested again for each stroke, because Enter, Escape or a Changed handler
        // can end it midway.
        for (var i = 0; HasFocus && i < Keyboard.Strokes.Count; i++)
            Apply(Keyboard.Strokes[i]);
        // Shown for the first half of each period since the last stroke, so the caret stays
        // visible during steady typing.
        Label.Caret = HasFocus && (Time.RealNow - lastEditTime) % BlinkPeriod < BlinkPeriod / 2 ? caret : null;
    }

    /// <summary>A press on a control that does not answer, such as a button that waits for the field's text, leaves the typing here.</summary>
    private static bool OnDisabledControl()
    {
        for (var node = Pointer.UiAt(Mouse.Position); node is not null; node = node.Parent)
        {
            // The nearest control decides, even if one further up would answer differently.
            if (node.Get<Control>() is { } control)
                return !control.IsUsable;
        }

        return false;
    }

    private void Unfocus()
    {
        // Without this check, disabling an unfocused field would switch off text input for the one
        // that has the focus.
        if (!HasFocus)
            return;
        focused = null;
        Keyboard.WantsText = false;
    }

    private void Apply(Keystroke stroke)
    {
        lastEditTime = Time.RealNow;
        // A surrogate pair is stepped over whole, so no edit leaves half a character: after one
        // letter and one emoji the caret is at 3 and previous is 1. At either end the step is 0,
        // which makes Backspace or Delete change nothing.
        var previous = caret - (caret == 0 ? 0 : caret > 1 && char.IsLowSurrogate(text[caret - 1]) ? 2 : 1);
        var next = caret + (caret == text.Length ? 0 : char.IsSurrogatePair(text, caret) ? 2 : 1);
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Text); break;
            case Key.Backspace: Replace(text.Remove(previous, caret - previous), previous); break;
            case Key.Delete: Replace(text.Remove(caret, next - caret), caret); break;
            case Key.Left: caret = previous; break;
            case Key.Right: caret = next; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Escape: Unfocus(); break;
            case Key.Enter: Unfocus(); break;
        }
    }

    private void Insert(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            // Checked rune by rune, so a long input fills the field as far as it fits, and control
            // characters such as line breaks are dropped.
            if (!System.Text.Rune.IsControl(rune) && text.Length + rune.Utf16SequenceLength <= MaxLength)
                Replace(text.Insert(caret, rune.ToString()), caret + rune.Utf16SequenceLength);
        }
    }

    private void Replace(string newText, int newCaret)
    {
        // Set even when the text stays the same, so assigning an equal Text still moves the caret
        // to the end.
        caret = newCaret;
        if (newText == text)
            return;
        // Stored before Changed is raised, so handlers read the new text, and one that assigns the
        // same text again causes no further event.
        text = newText;
        Show();
        Changed.Raise(text);
    }

    private void Show()
    {
        // Typed tags must appear as plain characters.
        Label.Markup = false;
        Label.Text = text;
        Placeholder?.Active = text.Length == 0;
    }
}
