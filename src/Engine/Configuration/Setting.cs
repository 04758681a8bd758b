namespace Engine.Configuration;

/// <summary>One named setting of the program. Tests assign its value; a reset brings the default back.</summary>
[Shared]
public sealed class Setting(string name, string description, string defaultValue = "")
{
    private static readonly Dictionary<Setting, string> Values = [];

    static Setting() => Runtime.OnReset(Values.Clear);

    /// <summary>In lower case with hyphens, as on the command line.</summary>
    public string Name => name;

    public string Description => description;

    public string Default => defaultValue;

    /// <summary>The only values allowed; empty when any will do.</summary>
    public IReadOnlyList<string> Choices { get; init; } = [];

    public bool IsSwitch => Choices is ["false", "true"];

    public string Value
    {
        get => Values.GetValueOrDefault(this, defaultValue);
        set => Values[this] = Choices.Count == 0 ? value : MatchChoice(value);
    }

    public bool IsSet => Value.Length > 0;

    public bool IsOn => Value == "true";

    /// <summary>A setting that is off unless it is named.</summary>
    public static Setting Switch(string name, string description) => new(name, description, "false") { Choices = ["false", "true"] };

    private string MatchChoice(string value) =>
        Choices.FirstOrDefault(choice => choice.Equals(value, StringComparison.OrdinalIgnoreCase))
        ?? throw new StartupException($"The setting {name} must be one of {string.Join(", ", Choices)}, not \"{value}\".");
}
