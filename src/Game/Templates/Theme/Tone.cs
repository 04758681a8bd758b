namespace Templates.Theme;

/// <summary>The colour of a button: green confirms, blue is neutral, red is dangerous, gold is special and dark is modest.</summary>
public enum Tone { Green, Blue, Red, Gold, Dark }
