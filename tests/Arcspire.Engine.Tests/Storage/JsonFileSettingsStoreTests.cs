/*
 * Exercises JsonFileSettingsStore on real files in a temp folder: round trips, interrupted and
 * failed saves, recovery from leftover temp files, and setting unreadable content aside. Open
 * builds a new store over the same folder, so calling it again plays the part of a restart. Stores
 * made by Open share _problems, so a count of one covers the whole test, reopenings included.
 * Failures in the step that puts the new file in place are injected through the replaceFile
 * delegate.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Engine.Tests.Storage;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// Appears in the names of set-aside files as 20260102-030405, so the tests can spell those
    /// names out in full.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the problem
    /// list start empty.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _problems = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Null leaves the store's own replacement step in use; a delegate takes its place, which lets
    /// a test fail at exactly that point.
    /// </summary>
    private JsonFileSettingsStore Open(Action<string, string>? replaceFile = null) =>
        replaceFile is null
            ? new JsonFileSettingsStore(_folder.Path, _problems.Add, Clock)
            : new JsonFileSettingsStore(_folder.Path, _problems.Add, Clock, JsonFileSettingsStore.DefaultFileName, replaceFile);

    private string SettingsPath => _folder.File("settings.json");

    /// <summary>
    /// The rows hold values that a text format loses easily: 1/3 needs enough digits, -0 its sign,
    /// and NaN and infinity have no JSON number form.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(3f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void Values_come_back_after_a_reload_with_their_type(float f)
    {
        var store = Open();
        store.SetInt("i", int.MinValue);
        store.SetFloat("f", f);
        store.SetString("s", "{\"t\":[1,2]} \"quoted\" \n ünïcødé");
        store.SetString("empty", string.Empty);
        store.Save();

        var reloaded = Open();

        Assert.Equal(int.MinValue, reloaded.GetInt("i"));
        // Bits are compared because 0f and -0f are equal as floats, so a lost sign would go
        // unseen. The default 42f matches no row, so a missing entry fails too.
        Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reloaded.GetFloat("f", 42f)));
        // Int and float aren't converted into each other: reading with the wrong type gives the
        // default.
        Assert.Equal(-1, reloaded.GetInt("f", -1));
        Assert.Equal(-1f, reloaded.GetFloat("i", -1f));
        Assert.Equal("{\"t\":[1,2]} \"quoted\" \n ünïcødé", reloaded.GetString("s"));
        // An empty string is a stored value, not a missing key.
        Assert.True(reloaded.HasKey("empty"));
        Assert.Equal(["empty", "f", "i", "s"], reloaded.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(_problems);
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_reload()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.DeleteKey("missing");
        store.Save();

        // Open reads the file afresh, so this proves that the deletion reached the disk and not
        // just the first store's memory.
        Assert.Equal(["b"], Open().Keys);
        store.DeleteAll();
        store.Save();
        Assert.Empty(Open().Keys);
    }

    [Fact]
    public void A_crash_between_the_temp_write_and_the_rename_leaves_the_old_file_readable()
    {
        var store = Open();
        store.SetInt("dl", 3);
        store.Save();
        var before = File.ReadAllBytes(SettingsPath);

        // The delegate runs once the new content is in the temp file, so throwing here stops the
        // save just before the old file would be replaced.
        var crashing = Open((_, _) => throw new SimulatedCrash());
        crashing.SetInt("dl", 4);
        crashing.SetString("big", new string('x', 100_000));
        Assert.Throws<SimulatedCrash>(crashing.Save);

        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        // The abandoned temp file stays behind, as it would after a real crash.
        Assert.Single(_folder.Names(), n => n.StartsWith("settings.json.", StringComparison.Ordinal) && n.EndsWith(".tmp", StringComparison.Ordinal));
        var afterCrash = Open();
        Assert.Equal(3, afterCrash.GetInt("dl"));
        Assert.False(afterCrash.HasKey("big"));
        // While the main file is readable, a leftover temp file is neither used nor reported.
        Assert.Empty(_problems);

        afterCrash.SetInt("dl", 5);
        afterCrash.Save();
        Assert.Equal(5, Open().GetInt("dl"));
        // After a save that succeeds, the leftover temp file is gone as well.
        Assert.Equal(["settings.json"], _folder.Names());
    }

    /// <summary>
    /// A null row means that there is no main file at all.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"dl\":")]
    [InlineData(null)]
    public void A_missing_empty_or_torn_file_next_to_a_complete_temp_file_is_recovered_from_it(string? main)
    {
        var store = Open();
        store.SetInt("dl", 7);
        store.Save();
        // Renaming a saved file to a temp name reproduces a complete write whose final rename
        // never happened.
        File.Move(SettingsPath, _folder.File("settings.json.4242-deadbeef.tmp"));
        File.WriteAllText(_folder.File("settings.json.4243-0badf00d.tmp"), "{\"int\":{\"dl\":");
        // The torn temp file is dated a minute ahead, so choosing the newest by date alone would
        // pick the wrong one; the content has to parse too.
        File.SetLastWriteTimeUtc(_folder.File("settings.json.4243-0badf00d.tmp"), DateTime.UtcNow.AddMinutes(1));
        if (main is not null)
        {
            File.WriteAllText(SettingsPath, main);
        }

        var recovered = Open();

        Assert.Equal(7, recovered.GetInt("dl"));
        var problem = Assert.Single(_problems);
        Assert.Contains("recovered from 'settings.json.4242-deadbeef.tmp'", problem);
        // A torn main file isn't set aside as corrupt when a complete temp file can take its
        // place.
        Assert.DoesNotContain(_folder.Names(), n => n.Contains("corrupt", StringComparison.Ordinal));
        recovered.Save();
        Assert.Equal(["settings.json"], _folder.Names());
        Assert.Equal(7, Open().GetInt("dl"));
    }

    [Fact]
    public void Two_stores_saving_the_same_file_at_once_never_leave_it_empty_or_torn()
    {
        var first = new JsonFileSettingsStore(_folder.Path);
        var second = new JsonFileSettingsStore(_folder.Path);
        first.SetString("who", new string('a', 50_000));
        second.SetString("who", new string('b', 50_000));

        // Even and odd turns share the two instances, so saves can overlap both between the stores
        // and within one store.
        Parallel.For(0, 200, i => (i % 2 == 0 ? first : second).Save());

        var who = Open().GetString("who");
        // Either store may win the race, but the value must be one of the two whole strings, not a
        // mix or a part.
        Assert.True(who == first.GetString("who") || who == second.GetString("who"));
    }

    [Fact]
    public void A_byte_order_mark_before_the_file_is_accepted()
    {
        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. "{\"int\":{\"dl\":3}}"u8]);

        Assert.Equal(3, Open().GetInt("dl"));
        Assert.Empty(_problems);
        // Had the mark been taken for a parse error, the file would have been moved aside under
        // another name.
        Assert.Equal(["settings.json"], _folder.Names());
    }

    [Fact]
    public void A_folder_named_like_the_old_temp_file_no_longer_blocks_saving()
    {
        // A folder here would block a temp file with this fixed name; the store's temp names carry
        // a unique part instead.
        Directory.CreateDirectory(_folder.File("settings.json.tmp"));
        var store = Open();
        store.SetInt("dl", 3);
        store.Save();

        Assert.Equal(3, Open().GetInt("dl"));
        Assert.Empty(_problems);
    }

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_reported_once_and_never_saved_over()
    {
        Directory.CreateDirectory(SettingsPath);

        var store = Open();
        store.SetInt("dl", 3);
        store.Save();
        store.Save();

        // One report covers the opening and both saves.
        var problem = Assert.Single(_problems);
        Assert.Contains("is a folder", problem);
        Assert.True(Directory.Exists(SettingsPath));
        // Names lists only files, so the folder itself doesn't show; an empty list means that no
        // temp or corrupt file was left.
        Assert.Equal([], _folder.Names());
    }

    [Fact]
    public void A_failed_save_is_reported_once_and_keeps_the_old_file()
    {
        var store = Open();
        store.SetInt("dl", 3);
        store.Save();

        // An IOException is handled inside Save, so the calls below return normally and the
        // failure shows up as a problem report.
        var failing = Open((_, _) => throw new IOException("disk full"));
        failing.SetInt("dl", 4);
        failing.Save();
        failing.Save();

        var problem = Assert.Single(_problems);
        Assert.Contains("disk full", problem);
        Assert.Equal(3, Open().GetInt("dl"));
        // A handled failure removes its temp file, while the simulated crash leaves one behind.
        Assert.Equal(["settings.json"], _folder.Names());
    }

    /// <summary>
    /// Valid JSON whose root isn't an object, such as an array or null, is treated like a torn
    /// file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"dl\":3}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    public void A_file_that_does_not_parse_is_kept_aside_reported_once_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Empty(store.Keys);
        var problem = Assert.Single(_problems);
        Assert.Contains("settings.json.corrupt-20260102-030405", problem);
        // The file was moved, not copied, so the main name is free for the next save.
        Assert.Equal(["settings.json.corrupt-20260102-030405"], _folder.Names());
        Assert.Equal(content, File.ReadAllText(_folder.File("settings.json.corrupt-20260102-030405")));

        store.SetInt("dl", 1);
        store.Save();
        Assert.Equal(content, File.ReadAllText(_folder.File("settings.json.corrupt-20260102-030405")));
        Assert.Equal(1, Open().GetInt("dl"));
        // Neither the save nor the reopening adds a second report.
        Assert.Single(_problems);
    }

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(SettingsPath, "first");
        _ = Open();
        File.WriteAllText(SettingsPath, "second");
        _ = Open();

        // The fixed clock gives both files the same timestamp, so the second gets the suffix -2
        // instead of overwriting the first.
        Assert.Equal(["settings.json.corrupt-20260102-030405", "settings.json.corrupt-20260102-030405-2"], _folder.Names());
        Assert.Equal("second", File.ReadAllText(_folder.File("settings.json.corrupt-20260102-030405-2")));
    }

    [Fact]
    public void Entries_of_the_wrong_type_are_left_out_and_the_file_is_copied_aside()
    {
        // Left out are b, c, e and g and the unknown section extra, which makes the 5 entries in
        // the report. Entry c shows that 1.5 isn't rounded to an int.
        const string content = "{\"int\":{\"a\":1,\"b\":\"x\",\"c\":1.5},\"float\":{\"d\":2.5,\"e\":\"oops\"},\"string\":{\"f\":\"ok\",\"g\":2},\"extra\":4}";
        File.WriteAllText(SettingsPath, content);

        var store = Open();

        Assert.Equal(["a", "d", "f"], store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(2.5f, store.GetFloat("d"));
        var problem = Assert.Single(_problems);
        Assert.Contains("5 entries", problem);
        Assert.Equal(content, File.ReadAllText(_folder.File("settings.json.corrupt-20260102-030405")));
        // Part of the file is usable, so it is copied aside and the main file stays as it was.
        Assert.Equal(content, File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Problems_also_go_to_the_engine_log()
    {
        var warnings = new List<string>();
        void Listen(Diagnostics.LogLevel level, string message)
        {
            // The log event is static and tests may run in parallel, so only messages that name
            // this test's folder count.
            if (level == Diagnostics.LogLevel.Warning && message.Contains(_folder.Path, StringComparison.Ordinal))
            {
                lock (warnings)
                {
                    warnings.Add(message);
                }
            }
        }

        File.WriteAllText(SettingsPath, "{");
        Diagnostics.Log.Written += Listen;
        try
        {
            _ = Open();
        }
        finally
        {
            Diagnostics.Log.Written -= Listen;
        }

        Assert.Equal(_problems, warnings);
    }

    [Fact]
    public void A_file_name_with_folders_is_refused()
    {
        // A name with a folder part could lead out of the data folder, so the constructor rejects
        // it.
        Assert.Throws<ArgumentException>(() => new JsonFileSettingsStore(_folder.Path, fileName: "../escape.json"));
    }

    /// <summary>
    /// Not an IOException, so the handling of disk errors in Save lets it through to the test.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}
