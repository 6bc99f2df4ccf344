namespace Arcspire.Engine.Storage;

/// <summary>
/// Finds the folder that holds the player's saved data: the folder named on the command line (the executable's
/// own parser reads <c>--data-dir DIR</c>), else the <c>ARCSPIRE_DATA_DIR</c> environment variable, else "Arcspire"
/// in the user's local application-data folder. Call <see cref="Resolve(string?)"/> once at start-up and hand the
/// result to the stores.
/// </summary>
public static class DataFolder
{
    /// <summary>The command-line option naming the data folder.</summary>
    public const string CommandLineOption = "--data-dir";

    /// <summary>The environment variable naming the data folder.</summary>
    public const string EnvironmentVariable = "ARCSPIRE_DATA_DIR";

    /// <summary>The folder made under the local application-data folder when nothing else names one.</summary>
    public const string DefaultFolderName = "Arcspire";

    /// <summary>
    /// Resolves the data folder from <paramref name="commandLineFolder"/> (null when the command line names none)
    /// and the process environment, creates it and returns its full path.
    /// </summary>
    public static string Resolve(string? commandLineFolder) =>
        Resolve(commandLineFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string Resolve(string? commandLineFolder, Func<string, string?> environment, string localApplicationData)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (commandLineFolder is not null && string.IsNullOrWhiteSpace(commandLineFolder))
        {
            throw new ArgumentException($"{CommandLineOption} needs a folder name, not an empty one.", nameof(commandLineFolder));
        }

        var folder = commandLineFolder;
        if (folder is null)
        {
            var fromEnvironment = environment(EnvironmentVariable);
            folder = string.IsNullOrWhiteSpace(fromEnvironment) ? Path.Combine(localApplicationData, DefaultFolderName) : fromEnvironment;
        }

        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        return full;
    }
}
