namespace CurrentGame.Story;

/// <summary>The window around the <see cref="JournalStoryTab"/>.</summary>
public sealed class JournalScreen : BaseWindow;
