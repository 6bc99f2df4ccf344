using System.Text.Json;

namespace Arcspire.Engine.Localisation;

/// <summary>
/// The texts of one language, by path key. A table file is a JSON object whose nested objects are joined into keys
/// with "/": <c>{"Common": {"Maximum": "Max"}}</c> gives "Common/Maximum". A property name may hold "/" itself
/// (<c>{"Common": {"Date/Day": "d"}}</c> gives "Common/Date/Day"), so both spellings reach the same key. Every leaf
/// must be a string; comments and trailing commas are allowed. Read-only once parsed.
/// </summary>
public sealed class LocalizationTable
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, string> _texts;

    private LocalizationTable(Dictionary<string, string> texts) => _texts = texts;

    /// <summary>A table without texts.</summary>
    public static LocalizationTable Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>Number of keys.</summary>
    public int Count => _texts.Count;

    /// <summary>Every key of the table.</summary>
    public IEnumerable<string> Keys => _texts.Keys;

    /// <summary>
    /// Parses a table file. Returns false for text that is not a JSON object (the table is then empty and
    /// <paramref name="problems"/> holds the parser's error). Entries that are not strings, and keys given twice,
    /// are left out and listed in <paramref name="problems"/> with their key; the rest of the table is kept.
    /// </summary>
    public static bool TryParse(string json, out LocalizationTable table, out IReadOnlyList<string> problems)
    {
        ArgumentNullException.ThrowIfNull(json);
        var found = new List<string>();
        problems = found;
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                found.Add($"the root is a {document.RootElement.ValueKind}, not an object");
                table = Empty;
                return false;
            }

            Flatten(document.RootElement, string.Empty, texts, found);
        }
        catch (JsonException e)
        {
            found.Add(e.Message);
            table = Empty;
            return false;
        }

        table = new LocalizationTable(texts);
        return true;
    }

    /// <summary>
    /// Joins tables into one, in order. A key found in more than one table keeps its first text and is listed in
    /// <paramref name="problems"/>.
    /// </summary>
    public static LocalizationTable Combine(IReadOnlyList<LocalizationTable> tables, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(problems);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in tables)
        {
            foreach (var (key, text) in table._texts)
            {
                if (!texts.TryAdd(key, text))
                {
                    problems.Add($"\"{key}\" is given in more than one file; the first text is kept");
                }
            }
        }

        return new LocalizationTable(texts);
    }

    /// <summary>The text of <paramref name="key"/>, if the table has it.</summary>
    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>Whether the table has <paramref name="key"/>.</summary>
    public bool Contains(string key) => _texts.ContainsKey(key);

    private static void Flatten(JsonElement node, string prefix, Dictionary<string, string> texts, List<string> problems)
    {
        foreach (var property in node.EnumerateObject())
        {
            var key = prefix.Length == 0 ? property.Name : prefix + "/" + property.Name;
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(property.Value, key, texts, problems);
                    break;
                case JsonValueKind.String:
                    if (!texts.TryAdd(key, property.Value.GetString()!))
                    {
                        problems.Add($"\"{key}\" is given more than once; the first text is kept");
                    }

                    break;
                default:
                    problems.Add($"\"{key}\" is a {property.Value.ValueKind}, not a text; it is left out");
                    break;
            }
        }
    }
}
