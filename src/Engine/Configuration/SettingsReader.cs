/*
 * Lays three sources over one list of settings by assigning the same Setting objects in turn, so
 * the last assignment decides. Trouble in the file is logged and posted as a notice, and Read goes
 * on; a bad value from the environment or the command line throws out of Read, and whatever was
 * assigned before it stays. The file and the command line look settings up by name through Find,
 * whereas the environment is asked for each setting's variable, so a misspelt variable goes
 * unnoticed.
 */
using System.Text;
using System.Text.Json;

namespace Engine.Configuration;

/// <summary>Fills settings from a JSON file, then the environment, then the command line; the later source wins.</summary>
public sealed class SettingsReader(IReadOnlyList<Setting> settings)
{
    private const string FileName = "settings.json";
    private const string VariablePrefix = "QUORLAN_";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Ask this before Read, which treats both words like any other argument and throws unless a
    /// setting has that name.
    /// </summary>
    public static bool AsksForHelp(string[] arguments) => arguments.Any(argument => argument is "--help" or "-h");

    /// <exception cref="StartupException">A setting given in the environment or on the command line is unknown or has a value
    /// that it cannot take.</exception>
    public void Read(string[] arguments) =>
        Read(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable, arguments);

    public void Read(string file, Func<string, string?> environment, string[] arguments)
    {
        if (FileKind.NotAFile(file) is { } other)
            SetAside(file, $"it is {other}, not a file");
        else if (File.Exists(file))
            ReadFile(file);

        foreach (var setting in settings)
        {
            // The setting data-dir is looked up as the prefix plus DATA_DIR. An empty variable
            // counts as unset, so it cannot blank a value from the file.
            if (environment(VariablePrefix + setting.Name.ToUpperInvariant().Replace('-', '_')) is { Length: > 0 } value)
                setting.Value = value;
        }

        ReadArguments(new Queue<string>(arguments));
    }

    public string Help()
    {
        var help = new StringBuilder("Usage: quorlan [--name value]...\n\n");
        foreach (var setting in settings)
        {
            var choices = setting.Choices.Count > 0 && !setting.IsSwitch ? $": {string.Join(", ", setting.Choices)}" : "";
            var fallback = setting.Default.Length > 0 && !setting.IsSwitch ? $" (default {setting.Default})" : "";
            help.Append($"  --{setting.Name,-22}{setting.Description}{choices}{fallback}\n");
        }

        return help
            .Append($"\nA setting such as --data-dir can also be the environment variable {VariablePrefix}DATA_DIR, or \"data-dir\" in\n")
            .Append($"{FileName} beside the program. The command line wins over the environment, and that over the file.")
            .ToString();
    }

    /// <summary>A file that cannot be used as a whole is set aside like a damaged save, and the defaults stand.</summary>
    private void ReadFile(string file)
    {
        try
        {
            using var stream = FileKind.OpenToRead(file);
            using var document = JsonDocument.Parse(new StreamReader(stream).ReadToEnd(), Lenient);
            // The list is built in full before anything is assigned, so an unknown name throws
            // while the settings are still untouched. ToString turns a JSON true into "True",
            // which a switch accepts because choices match in any case, and null into an empty
            // string.
            var entries = document.RootElement.EnumerateObject()
                .Select(entry => (Setting: Find(entry.Name, $"\"{entry.Name}\" in {file}"), Value: entry.Value.ToString()))
                .ToList();
            // A value can still be refused halfway through the assignments. This snapshot lets the
            // earlier ones be undone, so a file counts as a whole or not at all.
            var before = settings.ToDictionary(setting => setting, setting => setting.Value);
            try
            {
                entries.ForEach(entry => entry.Setting.Value = entry.Value);
            }
            catch (StartupException)
            {
                foreach (var (setting, value) in before)
                    setting.Value = value;
                throw;
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or StartupException)
        {
            // A root that is not an object, such as [], arrives here as InvalidOperationException.
            // The stream is already closed by now.
            SetAside(file, exception.Message);
        }
        catch (Exception exception) when (DataFolder.IsDiskTrouble(exception))
        {
            // A file that could not be read may be whole: it stays for the next start.
            Log.Error($"Cannot read the settings in {file} ({exception.Message}). It is left as it is, and the defaults are used.");
            StorageNotices.Post(StorageNotice.SettingsSetAside);
        }
    }

    private static void SetAside(string file, string reason)
    {
        // The call inside the message is what sets the file aside, so it must survive any change
        // to the logging.
        Log.Error($"Cannot use the settings in {file} ({reason}). It is {DataFolder.SetAside(file)}, and the defaults are used.");
        StorageNotices.Post(StorageNotice.SettingsSetAside);
    }

    private void ReadArguments(Queue<string> arguments)
    {
        while (arguments.TryDequeue(out var argument))
        {
            // Only the first equals sign splits: --a=b=c gives a the value b=c.
            var parts = argument.Split('=', 2);
            // A word without the two hyphens is looked up as an empty name, so that the error
            // quotes it as written.
            var setting = Find(IsOption(parts[0]) ? parts[0][2..] : "", parts[0]);
            // A following word is taken as the value unless it starts with two hyphens; such a
            // value needs the equals form. This holds for switches too: --mute false turns mute
            // off, and a bare --mute turns it on.
            if (parts.Length == 2)
                setting.Value = parts[1];
            else if (arguments.TryPeek(out var next) && !IsOption(next))
                setting.Value = arguments.Dequeue();
            else
                setting.Value = setting.IsSwitch ? "true" : throw new StartupException($"The option {argument} needs a value.");
        }
    }

    private static bool IsOption(string argument) => argument.StartsWith("--", StringComparison.Ordinal);

    private Setting Find(string name, string asWritten) =>
        settings.FirstOrDefault(setting => setting.Name == name)
        ?? throw new StartupException($"Unknown option {asWritten}; --help lists the settings.");
}
