/*
 * Exercises ProtectedSettingsStore, which writes each value to an inner store together with a tag
 * under the same key plus "#tag", and checks that tag on reading. The tests reach around it
 * through _inner to alter values or tags, then read through _store and count the reports in
 * _problems. A value that fails the check reads as absent. Entries written straight to the inner
 * store have no tag, and the wrapper neither lists nor deletes them.
 */
using System.Text;
using Arcspire.Engine.Storage;

namespace Arcspire.Engine.Tests.Storage;

public sealed class ProtectedSettingsStoreTests
{
    private static readonly byte[] Key = Encoding.UTF8.GetBytes("test-only integrity key");

    private readonly MemorySettingsStore _inner = new();
    private readonly List<string> _problems = [];
    private readonly ProtectedSettingsStore _store;

    public ProtectedSettingsStoreTests() => _store = new ProtectedSettingsStore(_inner, Key, _problems.Add);

    /// <summary>
    /// Each row edits the inner store after dl and dlm were both written as 7. The rows treat a tag
    /// as a type letter, a colon and a payload, and break these separately. Copying the tag of dlm
    /// shows that a tag is bound to its key as well as to its value.
    /// </summary>
    public static TheoryData<string, Action<MemorySettingsStore>> Tamperings => new()
    {
        { "value changed", s => s.SetInt("dl", 99) },
        { "type changed", s => s.SetString("dl", "7") },
        { "tag removed", s => s.DeleteKey("dl#tag") },
        { "tag garbled", s => s.SetString("dl#tag", "i:not base64") },
        { "tag type changed", s => s.SetString("dl#tag", "s" + s.GetString("dl#tag")[1..]) },
        { "tag copied from another key with the same value", s => s.SetString("dl#tag", s.GetString("dlm#tag")) },
        { "tag truncated", s => s.SetString("dl#tag", "i:") },
    };

    [Fact]
    public void Protected_values_survive_a_reload_through_the_file_store()
    {
        using var folder = new TempFolder();
        var file = new JsonFileSettingsStore(folder.Path);
        var store = new ProtectedSettingsStore(file, Key);
        store.SetInt("dl", 7);
        store.SetFloat("cs", 1234.5f);
        store.SetString("sbs", "{\"w\":12}");
        store.Save();

        var reloaded = new ProtectedSettingsStore(new JsonFileSettingsStore(folder.Path), Key, _problems.Add);

        Assert.Equal(7, reloaded.GetInt("dl"));
        Assert.Equal(1234.5f, reloaded.GetFloat("cs"));
        Assert.Equal("{\"w\":12}", reloaded.GetString("sbs"));
        // The tags lie in the same file as the values, but Keys leaves them out.
        Assert.Equal(["cs", "dl", "sbs"], reloaded.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(_problems);
    }

    [Theory]
    [MemberData(nameof(Tamperings))]
    public void A_tampered_value_reads_as_absent_and_is_reported_once(string tampering, Action<MemorySettingsStore> tamper)
    {
        _store.SetInt("dl", 7);
        _store.SetInt("dlm", 7);
        tamper(_inner);

        Assert.Equal(1, _store.GetInt("dl", 1));
        Assert.False(_store.HasKey("dl"), tampering);
        // A second read of the same bad value must not add a report; the single problem below
        // covers these reads, HasKey and Keys.
        Assert.Equal(1, _store.GetInt("dl", 1));
        Assert.Equal(["dlm"], _store.Keys);

        var problem = Assert.Single(_problems);
        Assert.Contains("'dl'", problem);
        // A report names the setting but must not give away the integrity key.
        Assert.DoesNotContain(Encoding.UTF8.GetString(Key), problem);
        Assert.Equal(7, _store.GetInt("dlm"));
    }

    [Fact]
    public void Writing_a_tampered_key_again_makes_it_valid_and_a_new_tampering_is_reported_again()
    {
        _store.SetInt("dl", 7);
        _inner.SetInt("dl", 99);
        _ = _store.GetInt("dl");

        // Writing through the wrapper stores a fresh tag and also ends the silence about this key,
        // so the count below is 2 and not 1.
        _store.SetInt("dl", 8);
        Assert.Equal(8, _store.GetInt("dl"));
        _inner.SetInt("dl", 99);
        _ = _store.GetInt("dl");

        Assert.Equal(2, _problems.Count);
    }

    [Fact]
    public void The_same_file_read_with_another_key_holds_nothing_valid()
    {
        _store.SetString("sbs", "snapshot");

        // Shares the inner data but not the key, so the stored tag can't match.
        var other = new ProtectedSettingsStore(_inner, Encoding.UTF8.GetBytes("another key"), _problems.Add);

        Assert.Equal("none", other.GetString("sbs", "none"));
        Assert.Single(_problems);
    }

    [Fact]
    public void Reading_a_protected_value_as_another_type_gives_the_default_without_a_report()
    {
        _store.SetFloat("cs", 2.5f);

        // A wrong type is the caller's mismatch, not tampering: the value stays valid, and HasKey
        // still finds it.
        Assert.Equal(-1, _store.GetInt("cs", -1));
        Assert.Equal("d", _store.GetString("cs", "d"));
        Assert.True(_store.HasKey("cs"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void Plain_keys_live_beside_protected_ones_and_survive_delete_all()
    {
        // These two are written past the wrapper, so both kinds of entry can share one store.
        _inner.SetInt("flh", 1);
        _inner.SetInt("UserAcceptTerms", 1);
        _store.SetInt("dl", 3);
        _store.SetString("st", "{}");

        Assert.Equal(["dl", "st"], _store.Keys.Order(StringComparer.Ordinal));
        _store.DeleteAll();

        Assert.Empty(_store.Keys);
        // The tags of dl and st are gone too, and only the plain entries remain.
        Assert.Equal(["UserAcceptTerms", "flh"], _inner.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(1, _inner.GetInt("flh"));
    }

    [Fact]
    public void Delete_key_removes_the_value_and_its_tag()
    {
        _store.SetInt("dl", 3);
        _store.DeleteKey("dl");
        _store.DeleteKey("never-written");

        // An empty inner store proves that the tag went along with the value, and that deleting an
        // unknown key does no harm.
        Assert.Empty(_inner.Keys);
        Assert.Equal(1, _store.GetInt("dl", 1));
        Assert.Empty(_problems);
    }

    [Fact]
    public void Save_goes_to_the_underlying_store()
    {
        _store.SetInt("dl", 3);
        _store.Save();

        // A count of 1 also shows that SetInt alone doesn't save.
        Assert.Equal(1, _inner.SaveCount);
    }

    /// <summary>
    /// A key such as dl#tag would collide with the entry that holds the tag of dl.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("dl#tag")]
    public void Keys_that_cannot_be_protected_are_refused(string key)
    {
        Assert.Throws<ArgumentException>(() => _store.SetInt(key, 1));
    }

    [Fact]
    public void An_empty_integrity_key_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new ProtectedSettingsStore(_inner, []));
    }
}
