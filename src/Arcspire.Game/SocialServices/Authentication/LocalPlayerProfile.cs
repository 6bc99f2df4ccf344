using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>
/// The desktop's game-services account: one local player with a stable id and a display name, kept in
/// "player_profile.json" in the data folder and made on the first sign-in. The leaderboard finds the player's rows
/// by the id. An unreadable profile file is kept aside and a new profile is made.
/// </summary>
public sealed class LocalPlayerProfile
{
    /// <summary>The profile's file in the data folder.</summary>
    public const string FileName = "player_profile.json";

    /// <summary>The display name of a new profile.</summary>
    public const string DefaultDisplayName = "Player";

    private const int MaxIdLength = 64;
    private const int MaxNameLength = 32;

    private readonly string _path;
    private readonly TimeProvider _clock;

    public LocalPlayerProfile(string folder, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(clock);
        _path = Path.Combine(folder, FileName);
        _clock = clock;
    }

    /// <summary>Whether the player is signed in during this run.</summary>
    public bool IsSignedIn { get; private set; }

    /// <summary>The player's id; empty until the first sign-in of this run.</summary>
    public string PlayerId { get; private set; } = string.Empty;

    /// <summary>The player's display name, shown as plain text.</summary>
    public string DisplayName { get; private set; } = DefaultDisplayName;

    /// <summary>Reads the profile (making one when there is none) and signs the player in; throws <see cref="IOException"/> when the data folder cannot be used.</summary>
    public void SignIn()
    {
        if (!TryRead(out var record))
        {
            record = new ProfileRecord { Id = Guid.NewGuid().ToString("N"), Name = DefaultDisplayName };
            LocalServiceFile.WriteAtomic(_path, JsonSerializer.Serialize(record));
        }

        PlayerId = record.Id;
        DisplayName = record.Name;
        IsSignedIn = true;
    }

    /// <summary>Signs the player out for the rest of the run (the profile stays).</summary>
    public void SignOut() => IsSignedIn = false;

    private bool TryRead(out ProfileRecord record)
    {
        record = new ProfileRecord();
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }

        try
        {
            var read = JsonSerializer.Deserialize<ProfileRecord>(text);
            if (read is { Id.Length: > 0 and <= MaxIdLength })
            {
                record = new ProfileRecord
                {
                    Id = read.Id,
                    Name = string.IsNullOrWhiteSpace(read.Name) ? DefaultDisplayName : Truncate(read.Name.Trim(), MaxNameLength),
                };
                return true;
            }
        }
        catch (JsonException)
        {
        }

        var aside = LocalServiceFile.KeepAside(_path, _clock);
        Log.Warning($"Player profile '{_path}' could not be read; it was kept as '{aside}' and a new profile is made.");
        return false;
    }

    private static string Truncate(string text, int length) => text.CutAtTextElements(length);

    private sealed class ProfileRecord
    {
        [JsonPropertyName("id")]
        public string Id { get; init; } = string.Empty;

        [JsonPropertyName("name")]
        public string Name { get; init; } = string.Empty;
    }
}
