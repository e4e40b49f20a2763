/*
 * Checks the PlayerPrefs store against real files in a temporary folder. The store is static, so
 * the constructor builds a HeadlessHost for each test, which leaves the store closed and empty
 * until Open binds it to a folder. A typical test opens the folder, writes with SaveGems, tampers
 * with the main, backup or temporary file, then calls Restart to load again as a new launch would.
 * The assertions then cover the values read back, the files left in the folder and the log
 * messages.
 */
using System.Text.Json;

namespace Fondara.Engine.Tests.Preferences;

public class PlayerPrefsTests : IDisposable
{
    private readonly TempFolder data = new();

    /// <summary>
    /// The host is discarded because only its effect on static state matters: without it a test
    /// would start with the folder and values of the test before it.
    /// </summary>
    public PlayerPrefsTests() => _ = new HeadlessHost();

    public void Dispose() => data.Dispose();

    private string MainFile => data.File("prefs.json");
    private string BackupFile => data.File("prefs.json.bak");
    /// <summary>
    /// A save goes through this path: it is gone after a good save, and a directory standing here
    /// makes Save fail.
    /// </summary>
    private string TempFile => data.File("prefs.json.tmp");

    /// <summary>A new game on the same data folder, as on the next launch.</summary>
    private void Restart()
    {
        // The host comes first because creating one closes the store; the other way round, the
        // folder just opened would be forgotten.
        _ = new HeadlessHost();
        PlayerPrefs.Open(data.Path);
    }

    /// <summary>
    /// Writes exactly two entries, which other tests depend on: the "wrong count" damage looks for
    /// a count of 2, and the recovery message speaks of 2 values. The gem count is repeated in the
    /// string, so a test can tell that both came from the same save.
    /// </summary>
    private void SaveGems(int gems)
    {
        PlayerPrefs.SetInt("Gems", gems);
        PlayerPrefs.SetString("DateOfExit", $"saved with {gems}");
        Assert.True(PlayerPrefs.Save());
    }

    [Fact]
    public void Values_of_every_type_survive_a_save_and_a_restart_exactly()
    {
        PlayerPrefs.Open(data.Path);
        // The extremes would expose a detour through a narrower or floating type: a float cannot
        // hold int.MaxValue exactly.
        int[] ints = { 0, -1, int.MinValue, int.MaxValue };
        float[] floats = { 0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        string[] strings = { "", "plain", "quote \" backslash \\ newline \n tab \t", "ünïcødé ✓ 🍬", "{\"json\": [1, 2]}", "a;b;c" };
        for (var i = 0; i < ints.Length; i++) PlayerPrefs.SetInt("int" + i, ints[i]);
        for (var i = 0; i < floats.Length; i++) PlayerPrefs.SetFloat("float" + i, floats[i]);
        for (var i = 0; i < strings.Length; i++) PlayerPrefs.SetString("string" + i, strings[i]);
        Assert.True(PlayerPrefs.Save());

        Restart();

        Assert.Equal(MainFile, PlayerPrefs.FilePath);
        // The defaults 7, 7f and "x" appear in none of the arrays, so a lost key fails here
        // instead of passing as its default.
        for (var i = 0; i < ints.Length; i++) Assert.Equal(ints[i], PlayerPrefs.GetInt("int" + i, 7));
        // Bits are compared because -0f == 0f is true although their bits differ, and a lost sign
        // would go unnoticed.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(PlayerPrefs.GetFloat("float" + i, 7f)));
        for (var i = 0; i < strings.Length; i++) Assert.Equal(strings[i], PlayerPrefs.GetString("string" + i, "x"));
    }

    [Fact]
    public void The_file_is_readable_json_with_typed_sorted_entries_and_a_checksum()
    {
        PlayerPrefs.Open(data.Path);
        // Set in the order b, a, c, so the sorted order expected below cannot come from insertion
        // order.
        PlayerPrefs.SetString("b", "text");
        PlayerPrefs.SetInt("a", 5);
        PlayerPrefs.SetFloat("c", 900f);
        PlayerPrefs.Save();

        var text = File.ReadAllText(MainFile);
        // A line break followed by two spaces shows that the JSON is indented, not written on one
        // line.
        Assert.Contains("\n  ", text);
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        Assert.Equal("fondara-prefs", root.GetProperty("format").GetString());
        Assert.Equal(1, root.GetProperty("version").GetInt32());
        Assert.Equal(3, root.GetProperty("count").GetInt32());
        // A SHA-256 digest has 32 bytes, which makes 64 hexadecimal digits.
        Assert.Equal(64, root.GetProperty("sha256").GetString()!.Length);
        var entries = root.GetProperty("entries").EnumerateArray().Select(e => (e.GetProperty("key").GetString()!, e.GetProperty("type").GetString()!)).ToArray();
        Assert.Equal(new[] { ("a", "int"), ("b", "string"), ("c", "float") }, entries);
    }

    [Fact]
    public void Reads_return_the_callers_default_for_missing_keys_and_keys_of_another_type()
    {
        // No folder is opened here, so these reads and writes touch memory only.
        Assert.Equal(5, PlayerPrefs.GetInt("Lifes", 5));
        Assert.Equal(900f, PlayerPrefs.GetFloat("RestLifeTimer", 900f));
        Assert.Equal("", PlayerPrefs.GetString("DateOfExit"));
        Assert.Equal(0, PlayerPrefs.GetInt("Gems"));

        // A stored 2.5f is not converted: asking for an int gives the caller's -1, not 2.
        PlayerPrefs.SetFloat("mixed", 2.5f);
        Assert.Equal(-1, PlayerPrefs.GetInt("mixed", -1));
        Assert.Equal("d", PlayerPrefs.GetString("mixed", "d"));
        // A key holds one value of one type, so this replaces the float, and GetFloat falls back
        // to its default of 0.
        PlayerPrefs.SetInt("mixed", 3);
        Assert.Equal(0f, PlayerPrefs.GetFloat("mixed"));
        Assert.Equal(3, PlayerPrefs.GetInt("mixed"));

        Assert.True(PlayerPrefs.HasKey("mixed"));
        PlayerPrefs.DeleteKey("mixed");
        Assert.False(PlayerPrefs.HasKey("mixed"));
        PlayerPrefs.SetInt("x", 1);
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("x"));
    }

    [Fact]
    public void Without_a_folder_the_store_is_memory_only_and_a_fresh_game_forgets_it()
    {
        Assert.Null(PlayerPrefs.FilePath);
        PlayerPrefs.SetInt("Gems", 3);
        // Save reports success without a folder although it writes nothing, so callers need no
        // special case for a memory-only store.
        Assert.True(PlayerPrefs.Save());
        Assert.Empty(Directory.GetFiles(data.Path));

        PlayerPrefs.Open(data.Path);
        SaveGems(4);
        // No Open follows, so the 4 still on disk must not show up in the new game.
        _ = new HeadlessHost();
        Assert.Null(PlayerPrefs.FilePath);
        Assert.False(PlayerPrefs.HasKey("Gems"));
    }

    [Fact]
    public void First_launch_starts_empty_and_says_so()
    {
        // Opening a folder that does not exist is accepted as an empty store, and the folder is
        // there once the first save is done.
        PlayerPrefs.Open(Path.Combine(data.Path, "not-yet-created"));
        Assert.False(PlayerPrefs.HasKey("Gems"));
        Assert.True(Log.Contains("first launch", LogLevel.Info));
        SaveGems(1);
        Assert.True(File.Exists(Path.Combine(data.Path, "not-yet-created", "prefs.json")));
    }

    [Fact]
    public void Each_save_keeps_the_previous_file_as_the_backup()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(10);
        // The first save has no earlier file to keep, so the backup appears only with the second.
        Assert.False(File.Exists(BackupFile));
        SaveGems(20);
        SaveGems(30);
        Assert.False(File.Exists(TempFile));

        // After saves of 10, 20 and 30 the backup holds 20. Copying it over the main file proves
        // that it is a complete save which loads by itself.
        File.Copy(BackupFile, MainFile, overwrite: true);
        Restart();
        Assert.Equal(20, PlayerPrefs.GetInt("Gems"));
    }

    [Fact]
    public void A_torn_save_is_recovered_on_the_next_start_from_the_last_good_values()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(10);
        SaveGems(20);
        // The save of 30 tore the file half way.
        var full = File.ReadAllBytes(MainFile);
        File.WriteAllBytes(MainFile, full[..(full.Length / 2)]);

        Restart();

        // The save of 20 made the file with 10 the backup, so the torn file costs one save and not
        // all progress.
        Assert.Equal(10, PlayerPrefs.GetInt("Gems"));
        Assert.Equal("saved with 10", PlayerPrefs.GetString("DateOfExit"));
        Assert.True(Log.Contains($"{MainFile} is damaged", LogLevel.Error));
        Assert.True(Log.Contains($"restored 2 values from the last good save {BackupFile}", LogLevel.Warning));
        // The damaged file is kept under a new name, and its length shows that the torn bytes were
        // not padded or rewritten.
        var aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
        Assert.Equal(full.Length / 2, new FileInfo(aside).Length);

        // The next save repairs the main file, and the restart after it sees the new values.
        SaveGems(40);
        Restart();
        Assert.Equal(40, PlayerPrefs.GetInt("Gems"));
    }

    /// <summary>
    /// Each name must have a case in Damage; one without a case leaves the file unchanged and fails
    /// the check at the end of that method.
    /// </summary>
    public static TheoryData<string> Damages => new() { "truncated", "garbage", "empty", "edited value", "wrong count", "other json", "newer version" };

    private void Damage(string how)
    {
        var text = File.ReadAllText(MainFile);
        switch (how)
        {
            case "truncated": File.WriteAllText(MainFile, text[..(text.Length - 20)]); break;
            case "garbage": File.WriteAllBytes(MainFile, new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B, 0x00 }); break;
            case "empty": File.WriteAllText(MainFile, ""); break;
            // Still valid JSON with the right number of entries, so neither parsing nor counting
            // reveals the edit; that is left to the checksum.
            case "edited value": File.WriteAllText(MainFile, text.Replace("\"value\": 20", "\"value\": 99999")); break;
            case "wrong count": File.WriteAllText(MainFile, text.Replace("\"count\": 2", "\"count\": 3")); break;
            case "other json": File.WriteAllText(MainFile, "{\"Gems\": 20}"); break;
            case "newer version": File.WriteAllText(MainFile, text.Replace("\"version\": 1", "\"version\": 2")); break;
        }
        // Replace returns the same text when it finds nothing, so a change in the file's layout
        // could turn a damage into a no-op. This stops such a test from passing for the wrong
        // reason.
        Assert.NotEqual(text, File.ReadAllText(MainFile));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_falls_back_to_the_backup(string damage)
    {
        PlayerPrefs.Open(data.Path);
        // Two saves are needed: the second one turns the file with 10 into the backup.
        SaveGems(10);
        SaveGems(20);
        Damage(damage);

        Restart();

        Assert.Equal(10, PlayerPrefs.GetInt("Gems"));
        Assert.True(Log.Contains($"{MainFile} is damaged", LogLevel.Error));
        Assert.Single(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_without_a_backup_starts_empty_and_is_kept_aside(string damage)
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(20);
        Damage(damage);
        // Read before the restart, which moves the file away. The garbage bytes are decoded the
        // same way on both reads, so comparing text works for them too.
        var damagedText = File.ReadAllText(MainFile);

        Restart();

        Assert.False(PlayerPrefs.HasKey("Gems"));
        Assert.False(File.Exists(MainFile));
        var aside = Assert.Single(Directory.GetFiles(data.Path, "prefs.json.corrupt-*"));
        Assert.Equal(damagedText, File.ReadAllText(aside));
        Assert.True(Log.Contains($"{MainFile} is damaged", LogLevel.Error));
        Assert.True(Log.Contains("starting empty", LogLevel.Error));
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(10);
        SaveGems(20);
        File.WriteAllText(MainFile, "{");
        File.WriteAllText(BackupFile, "{");

        Restart();

        Assert.False(PlayerPrefs.HasKey("Gems"));
        Assert.True(Log.Contains($"the backup {BackupFile} is damaged too", LogLevel.Error));
        // This wider pattern matches the copies of both the main file and the backup, one each.
        Assert.Equal(2, Directory.GetFiles(data.Path, "*.corrupt-*").Length);
    }

    [Fact]
    public void Only_the_newest_damaged_copies_are_kept_and_the_removed_ones_are_named()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(20);
        // Copies left by earlier starts, and a damaged backup's copy, which is counted on its own.
        const string oldest = "prefs.json.corrupt-20200101-000000", plain = "prefs.json.corrupt-20210101-000000";
        // Compared as text, "-12" sorts before "-3", so these two names reveal whether the counter
        // is ordered as a number.
        const string third = plain + "-3", twelfth = plain + "-12", backupCopy = "prefs.json.bak.corrupt-20190101-000000";
        foreach (var name in new[] { oldest, plain, third, twelfth, backupCopy }) File.WriteAllText(data.File(name), "{");
        // Each call adds one damaged copy, and the start then trims the main file's copies to the
        // limit. The backup's copy does not match this pattern.
        void DamagedStart()
        {
            File.WriteAllText(MainFile, "{");
            Restart();
            Assert.Equal(PrefsFile.KeptDamagedCopies, Directory.GetFiles(data.Path, "prefs.json.corrupt-*").Length);
        }

        // Four older copies and the new one make five; removing the two oldest leaves three.
        DamagedStart();
        Assert.True(Log.Contains($"removed {oldest}, {plain}", LogLevel.Info));
        // Copies of one second are ordered by their counter as a number: the third goes before the twelfth.
        DamagedStart();
        Assert.True(Log.Contains($"removed {third}", LogLevel.Info));
        Assert.True(File.Exists(data.File(twelfth)));
        // The third start pushes out the twelfth, and the fourth removes the copy made by the
        // first. The backup's copy stays, although its 2019 stamp is the oldest.
        DamagedStart();
        DamagedStart();
        Assert.False(File.Exists(data.File(twelfth)));
        Assert.True(File.Exists(data.File(backupCopy)));
    }

    [Fact]
    public void A_leftover_temporary_file_is_removed_and_the_last_complete_save_loads()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(20);
        // Imitates a save cut off while writing the temporary file, before the main file was
        // touched.
        File.WriteAllText(TempFile, "{\"format\": \"fondara-prefs\", \"ver");

        Restart();

        Assert.Equal(20, PlayerPrefs.GetInt("Gems"));
        Assert.False(File.Exists(TempFile));
        Assert.True(Log.Contains($"removing {TempFile}", LogLevel.Warning));
    }

    [Fact]
    public void A_missing_main_file_with_a_backup_loads_the_backup()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(10);
        SaveGems(20);
        File.Delete(MainFile);

        Restart();

        // The 20 existed only in the deleted file, so the values go back one save. This is a
        // warning and not an error, since no damaged file was found.
        Assert.Equal(10, PlayerPrefs.GetInt("Gems"));
        Assert.True(Log.Contains("is missing", LogLevel.Warning));
    }

    [Fact]
    public void A_failed_save_is_logged_and_keeps_the_values_in_memory_and_the_old_file()
    {
        PlayerPrefs.Open(data.Path);
        SaveGems(10);
        var before = File.ReadAllBytes(MainFile);
        Directory.CreateDirectory(TempFile); // the temporary file cannot be created

        PlayerPrefs.SetInt("Gems", 11);
        Assert.False(PlayerPrefs.Save());

        Assert.Equal(11, PlayerPrefs.GetInt("Gems"));
        Assert.True(Log.Contains($"PlayerPrefs.Save() could not write {MainFile}", LogLevel.Error));
        Assert.Equal(before, File.ReadAllBytes(MainFile));

        Directory.Delete(TempFile);
        // No value is set again: the 11 kept in memory is what the second attempt writes.
        Assert.True(PlayerPrefs.Save());
        Restart();
        Assert.Equal(11, PlayerPrefs.GetInt("Gems"));
    }

    [Fact]
    public void The_default_data_folder_follows_xdg_data_home()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/fondara", UserDataFolder.Default);
            // A relative path is treated as if the variable were unset, giving the same folder
            // under the home directory as null does below.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            Assert.EndsWith("/.local/share/fondara", UserDataFolder.Default);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith("/.local/share/fondara", UserDataFolder.Default);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
