using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Arcspire.Game.Common.Serialization;

namespace Arcspire.Game.Common;

/// <summary>
/// Loads a settings object from "settings/&lt;name&gt;.json" under the content folder. Member names are the
/// editor's field names (camelCase); a member the type does not have, a value of the wrong form or a missing file
/// is an <see cref="InvalidDataException"/> whose message names the file and the field.
/// </summary>
public static class SettingsFile
{
    /// <summary>Folder of the settings files inside the content folder.</summary>
    public const string Folder = "settings";

    /// <summary>The options every settings file is read with.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The content folder shipped next to the game's assembly.</summary>
    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>Reads settings/<paramref name="name"/>.json of <paramref name="contentFolder"/> as a <typeparamref name="T"/>.</summary>
    public static T Load<T>(string contentFolder, string name)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(contentFolder);
        ArgumentException.ThrowIfNullOrEmpty(name);
        var relative = $"{Folder}/{name}.json";
        var path = Path.Combine(contentFolder, Folder, name + ".json");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"Settings file '{relative}' is missing (looked for {path}).", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Settings file '{relative}' cannot be read: {e.Message}", e);
        }

        return Parse<T>(text, relative);
    }

    /// <summary>Parses settings text; <paramref name="fileName"/> only names the source in errors.</summary>
    public static T Parse<T>(string text, string fileName)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(text);
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(Describe(e, fileName, typeof(T).Name), e);
        }

        return value ?? throw new InvalidDataException($"Settings file '{fileName}' holds no {typeof(T).Name} object.");
    }

    private static string Describe(JsonException e, string fileName, string typeName)
    {
        var field = FieldOf(e.Path);
        var where = e.LineNumber is { } line ? $" (line {line + 1})" : string.Empty;
        var reason = e.InnerException?.Message ?? e.Message;
        const string unmapped = "could not be mapped";
        if (reason.Contains(unmapped, StringComparison.Ordinal) && UnmappedName(reason) is { } unknown)
        {
            return $"Settings file '{fileName}'{where}: field '{field ?? unknown}' is not a field of {typeName}.";
        }

        return field is null
            ? $"Settings file '{fileName}' is malformed{where}: {reason}"
            : $"Settings file '{fileName}' is malformed at field '{field}'{where}: {reason}";
    }

    private static string? FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return null;
        }

        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    private static string? UnmappedName(string message)
    {
        var start = message.IndexOf('\'', StringComparison.Ordinal);
        var end = start < 0 ? -1 : message.IndexOf('\'', start + 1);
        return end > start ? message[(start + 1)..end] : null;
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.Converters.Add(new ColorJsonConverter());
        options.Converters.Add(new Vector3JsonConverter());
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly();
        return options;
    }
}
