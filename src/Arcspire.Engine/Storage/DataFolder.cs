using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Storage;

/// <summary>
/// Finds the folder that holds the player's saved data: <c>--data-dir DIR</c> on the command line, else the
/// <c>ARCSPIRE_DATA_DIR</c> environment variable, else "Arcspire" in the user's local application-data folder.
/// Call <see cref="Resolve(IReadOnlyList{string})"/> once at start-up and hand the result to the stores.
/// </summary>
public static class DataFolder
{
    /// <summary>The command-line option naming the data folder.</summary>
    public const string CommandLineOption = "--data-dir";

    /// <summary>The environment variable naming the data folder.</summary>
    public const string EnvironmentVariable = "ARCSPIRE_DATA_DIR";

    /// <summary>The folder made under the local application-data folder when nothing else names one.</summary>
    public const string DefaultFolderName = "Arcspire";

    /// <summary>Resolves the data folder from <paramref name="args"/> and the process environment, creates it and returns its full path.</summary>
    public static string Resolve(IReadOnlyList<string> args) =>
        Resolve(args, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment, string localApplicationData)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(environment);
        var folder = FromCommandLine(args);
        if (folder is null)
        {
            var fromEnvironment = environment(EnvironmentVariable);
            folder = string.IsNullOrWhiteSpace(fromEnvironment) ? Path.Combine(localApplicationData, DefaultFolderName) : fromEnvironment;
        }

        var full = Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        return full;
    }

    private static string? FromCommandLine(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != CommandLineOption)
            {
                continue;
            }

            if (i + 1 < args.Count && !string.IsNullOrWhiteSpace(args[i + 1]))
            {
                return args[i + 1];
            }

            Log.Warning($"{CommandLineOption} needs a folder after it; it was ignored.");
        }

        return null;
    }
}
