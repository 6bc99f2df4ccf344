namespace Arcspire.Desktop;

/// <summary>Where the game keeps its saved data on this machine.</summary>
internal static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="commandLine"/> when given, else the <c>ARCSPIRE_DATA_DIR</c> variable, else
    /// "Arcspire" under the user's local application data. Returned as a full path; the folder is created.
    /// </summary>
    public static string Resolve(string? commandLine, string? environment)
    {
        var chosen = !string.IsNullOrWhiteSpace(commandLine) ? commandLine
            : !string.IsNullOrWhiteSpace(environment) ? environment
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Arcspire");
        var full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }
}
