namespace Templates.Theme;

/// <summary>The colour of a button: green confirms, blue is neutral, red is dangerous, gold is special and dark stays in the background.</summary>
public enum Tone { Green, Blue, Red, Gold, Dark }
