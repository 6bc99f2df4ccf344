using System.Text;
using System.Text.Json;
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Engine.Localisation;

/// <summary>
/// Translated texts by key in the current language. Build it with <see cref="Load"/> from the i18n folder (a
/// <c>languages.json</c> list and one <c>&lt;code&gt;.json</c> table per language, see <see cref="LocalizationTable"/>
/// for the key format), one instance per game (no static state). <see cref="Get(string)"/> looks a key up in the
/// current language, then in English, then gives the key itself; each miss is logged and raised through
/// <see cref="KeyMissing"/> once per language and key. Tokens are written <c>{NAME}</c> in the texts (see
/// <see cref="SetToken"/>); a token without a value stays as written. Main thread only.
/// </summary>
public sealed class Localization
{
    /// <summary>The language every other one falls back to.</summary>
    public const string FallbackLanguage = "en";

    /// <summary>The file listing the languages inside the i18n folder.</summary>
    public const string LanguagesFile = "languages.json";

    private static readonly JsonSerializerOptions LanguageListOptions = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private readonly List<LanguageInfo> _languages;
    private readonly Dictionary<string, LocalizationTable> _tables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _tokens = new(StringComparer.Ordinal);
    private readonly HashSet<(string Language, string Key)> _reported = [];
    private readonly HashSet<string> _withoutTable = new(StringComparer.Ordinal);
    private readonly StringBuilder _scratch = new();
    private readonly LocalizationTable _fallback;
    private LocalizationTable _current;

    /// <summary>
    /// Creates the service over <paramref name="languages"/> and their <paramref name="tables"/> (by code; a language
    /// without a table shows English, and its misses are not reported key by key), starting in <paramref name="language"/> (code, name or alias; English when
    /// null or unknown).
    /// </summary>
    public Localization(IReadOnlyList<LanguageInfo> languages, IReadOnlyDictionary<string, LocalizationTable> tables, string? language = null)
    {
        ArgumentNullException.ThrowIfNull(languages);
        ArgumentNullException.ThrowIfNull(tables);
        _languages = [.. languages];
        if (FindLanguage(FallbackLanguage) is null)
        {
            _languages.Insert(0, DefaultEnglish);
        }

        foreach (var info in _languages)
        {
            if (tables.TryGetValue(info.Code, out var table))
            {
                _tables[info.Code] = table;
            }
            else
            {
                _tables[info.Code] = LocalizationTable.Empty;
                _withoutTable.Add(info.Code);
            }
        }

        _fallback = _tables[FallbackLanguage];
        CurrentLanguage = FallbackLanguage;
        _current = _fallback;
        if (language is not null)
        {
            SetLanguage(language);
        }
    }

    /// <summary>Raised with the new language's code after <see cref="SetLanguage"/> changed it.</summary>
    public event Action<string>? LanguageChanged;

    /// <summary>Raised once per (key, language code) the first time a key has no text in that language.</summary>
    public event Action<string, string>? KeyMissing;

    /// <summary>The languages, English first when the list did not name it.</summary>
    public IReadOnlyList<LanguageInfo> Languages => _languages;

    /// <summary>Code of the current language ("en").</summary>
    public string CurrentLanguage { get; private set; }

    /// <summary>The current language.</summary>
    public LanguageInfo Current => FindLanguage(CurrentLanguage)!;

    private static LanguageInfo DefaultEnglish => new() { Code = FallbackLanguage, Name = "English", NativeName = "English", Aliases = ["en"] };

    /// <summary>
    /// Loads <c>languages.json</c> and every language's table from <paramref name="folder"/>. Nothing here throws on
    /// bad content: an unreadable language list leaves English only, and a missing or malformed table is logged with
    /// its file and error and that language shows English.
    /// </summary>
    public static Localization Load(string folder, string? language = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var languages = LoadLanguages(Path.Combine(folder, LanguagesFile));
        var tables = new Dictionary<string, LocalizationTable>(StringComparer.Ordinal);
        foreach (var info in languages)
        {
            var table = LoadLanguageTable(folder, info);
            if (table is not null)
            {
                tables[info.Code] = table;
            }
        }

        return new Localization(languages, tables, language);
    }

    /// <summary>The language with this code, English name or alias (any case), or null.</summary>
    public LanguageInfo? FindLanguage(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        foreach (var info in _languages)
        {
            if (string.Equals(info.Code, language, StringComparison.OrdinalIgnoreCase)
                || string.Equals(info.Name, language, StringComparison.OrdinalIgnoreCase))
            {
                return info;
            }
        }

        foreach (var info in _languages)
        {
            foreach (var alias in info.Aliases)
            {
                if (string.Equals(alias, language, StringComparison.OrdinalIgnoreCase))
                {
                    return info;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Switches to a language by code ("es"), English name ("Spanish") or alias ("es-ES"). Raises
    /// <see cref="LanguageChanged"/> when the language changes. An unknown language is logged and returns false.
    /// </summary>
    public bool SetLanguage(string language)
    {
        var info = FindLanguage(language);
        if (info is null)
        {
            Log.Warning($"Unknown language \"{language}\"; the language stays {CurrentLanguage}.");
            return false;
        }

        if (info.Code == CurrentLanguage)
        {
            return true;
        }

        CurrentLanguage = info.Code;
        _current = _tables[info.Code];
        LanguageChanged?.Invoke(info.Code);
        return true;
    }

    /// <summary>
    /// Sets the value that <c>{NAME}</c> takes in every text until it is set again (null removes it). Names are
    /// upper-case letters, digits and underscores starting with a letter, given without braces.
    /// </summary>
    public void SetToken(string name, string? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!TextTokens.IsValidName(name))
        {
            throw new ArgumentException($"\"{name}\" is not a token name (upper-case letters, digits and '_', starting with a letter).", nameof(name));
        }

        if (value is null)
        {
            _tokens.Remove(name);
        }
        else
        {
            _tokens[name] = value;
        }
    }

    /// <summary>The text of <paramref name="key"/> with the tokens set by <see cref="SetToken"/> filled in.</summary>
    public string Get(string key) => Get(key, []);

    /// <summary>
    /// The text of <paramref name="key"/> with <paramref name="tokens"/> filled in (names without braces), then the
    /// tokens set by <see cref="SetToken"/>: <c>Get("Lab/ResearchLevel", ("RESEARCH_LEVEL", "12"))</c>.
    /// </summary>
    public string Get(string key, params ReadOnlySpan<(string Token, string Value)> tokens)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_current.TryGet(key, out var text))
        {
            Report(key);
            if (!_fallback.TryGet(key, out text))
            {
                return key;
            }
        }

        return TextTokens.Substitute(text, tokens, _tokens, _scratch);
    }

    /// <summary>Whether the current language or English has a text for <paramref name="key"/>.</summary>
    public bool Contains(string key) => _current.Contains(key) || _fallback.Contains(key);

    private static List<LanguageInfo> LoadLanguages(string path)
    {
        List<LanguageInfo>? list = null;
        string? error = null;
        try
        {
            list = JsonSerializer.Deserialize<List<LanguageInfo>>(File.ReadAllText(path), LanguageListOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = e.Message;
        }

        var valid = new List<LanguageInfo>();
        foreach (var info in list ?? [])
        {
            if (info is not null && IsValidCode(info.Code) && !string.IsNullOrWhiteSpace(info.Name))
            {
                valid.Add(info);
            }
            else
            {
                Log.Error($"Language list {path}: an entry without a valid code (two or three lower-case letters) and name is left out.");
            }
        }

        if (valid.Count == 0)
        {
            Log.Error($"Language list {path} cannot be used ({error ?? "it lists no language"}); only English is available.");
        }

        return valid;
    }

    /// <summary>
    /// The whole table of one language: <c>&lt;code&gt;.json</c> joined with every <c>&lt;code&gt;/*.json</c> file
    /// (by file name), so each feature can keep its texts in a file of its own. Null when the main file is missing or
    /// malformed; a malformed feature file is logged and left out.
    /// </summary>
    public static LocalizationTable? LoadLanguageTable(string folder, LanguageInfo info)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(info);
        var main = LoadTable(Path.Combine(folder, info.Code + ".json"), info);
        var featureFolder = Path.Combine(folder, info.Code);
        if (main is null || !Directory.Exists(featureFolder))
        {
            return main;
        }

        var parts = new List<LocalizationTable> { main };
        var files = Directory.GetFiles(featureFolder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var part = LoadTable(file, info);
            if (part is not null)
            {
                parts.Add(part);
            }
        }

        var problems = new List<string>();
        var table = LocalizationTable.Combine(parts, problems);
        foreach (var problem in problems)
        {
            Log.Warning($"Localisation tables of {info.Name} in {folder}: {problem}.");
        }

        return table;
    }

    private static LocalizationTable? LoadTable(string path, LanguageInfo info)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Localisation table {path} cannot be read ({e.Message}); {info.Name} shows English texts.");
            return null;
        }

        var parsed = LocalizationTable.TryParse(json, out var table, out var problems);
        if (!parsed)
        {
            Log.Error($"Localisation table {path} is malformed ({problems[0]}); {info.Name} shows English texts.");
            return null;
        }

        foreach (var problem in problems)
        {
            Log.Warning($"Localisation table {path}: {problem}.");
        }

        return table;
    }

    private static bool IsValidCode(string? code) =>
        code is { Length: 2 or 3 } && code.All(char.IsAsciiLetterLower);

    private void Report(string key)
    {
        // A language whose whole table is missing was reported when it loaded; only keys English lacks are news.
        if (_withoutTable.Contains(CurrentLanguage) && _fallback.Contains(key))
        {
            return;
        }

        if (!_reported.Add((CurrentLanguage, key)))
        {
            return;
        }

        Log.Warning($"Missing translation of \"{key}\" in {Current.Name}.");
        KeyMissing?.Invoke(key, CurrentLanguage);
    }
}
