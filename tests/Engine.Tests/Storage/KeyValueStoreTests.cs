/*
 * Checks the store that keeps settings and progress as one JSON object in save.json. Each test
 * gets its own temporary folder, captured messages and a fixed clock, and plays a restart by
 * building a second store on the same folder. A save goes through a .tmp file, so a crash or a
 * failed write leaves the earlier save whole. Damaged files and values of the wrong kind are kept
 * under a save.corrupt name before defaults take over. When reading or writing is impossible, the
 * store says so once and goes on in memory.
 */
using System.Text;
using System.Text.Json;

namespace Holdout.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The store takes its clock as a function, so the stamp in the names of files kept aside is
    /// known beforehand.
    /// </summary>
    private static readonly DateTime CrashTime = new(2027, 1, 1, 10, 10, 10);

    private readonly TempFolder _temp = new();
    /// <summary>
    /// Shared by the stores of one test, so a message repeated after a restart would be counted as
    /// well.
    /// </summary>
    private readonly StringWriter _messages = new();

    // Nested and not yet created: the first save has to make it.
    private string SaveDirectory => _temp.Combine("data", "holdout");

    private string SavePath => Path.Combine(SaveDirectory, "save.json");

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each call stands for a new start of the game: nothing is shared with earlier stores but the
    /// folder and the messages.
    /// </summary>
    private KeyValueStore NewStore() => new(SaveDirectory, _messages, () => CrashTime);

    /// <summary>
    /// Puts a save in place without the store, so that it can hold bytes the store would not write
    /// itself.
    /// </summary>
    private void WriteSaveFile(byte[] bytes)
    {
        Directory.CreateDirectory(SaveDirectory);
        File.WriteAllBytes(SavePath, bytes);
    }

    private string[] MessageLines() =>
        _messages.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Limits of the number types, empty values, and text with quotes, line breaks and characters
    /// outside the basic plane, which JSON has to escape or encode.
    /// </summary>
    public static TheoryData<string, object> RoundTripCases => new()
    {
        { "cash", 120.5f },
        { "tiny", float.Epsilon },
        { "huge", float.MaxValue },
        { "negative", -0.1f },
        { "kills", 0 },
        { "lowest", int.MinValue },
        { "highest", int.MaxValue },
        { "sound", true },
        { "music", false },
        { "empty", "" },
        { "name", "Señor \"Z\" 🧟\n\ttab \\ slash" },
        { "weapons", new List<string> { "Pistol", "Shotgun", "Uzi" } },
        { "none", new List<string>() },
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void Saved_value_loads_back_after_restart(string key, object value)
    {
        // The case arrives as an object, while Save and Load choose the format by their type
        // argument, so the switch brings the static type back.
        switch (value)
        {
            case float number: AssertRoundTrip(key, number); break;
            case int number: AssertRoundTrip(key, number); break;
            case bool flag: AssertRoundTrip(key, flag); break;
            case string text: AssertRoundTrip(key, text); break;
            case List<string> list: AssertRoundTrip(key, list); break;
            default: throw new InvalidOperationException("Unexpected case type " + value.GetType());
        }
    }

    private void AssertRoundTrip<T>(string key, T value)
    {
        NewStore().Save(key, value);

        var restarted = NewStore();
        Assert.True(restarted.KeyExists(key));
        Assert.Equal(value, restarted.Load<T>(key));
        // With the key present, the overload with a default must give the stored value and not the
        // default.
        Assert.Equal(value, restarted.Load(key, default(T)!));
        // A finished save has moved its temporary file into place, so none is left over.
        Assert.False(File.Exists(SavePath + ".tmp"));
        Assert.Empty(_messages.ToString());
    }

    [Fact]
    public void Floats_round_trip_bit_for_bit()
    {
        var random = new Random(1234);
        // Random bit patterns reach all sizes of float, tiny ones included; NaN and the infinities
        // are filtered out because the store rejects them. The added values are awkward ones:
        // 16777217 is 2^24 + 1, which a float rounds to 16777216, and 1e-38 lies below the normal
        // range.
        float[] values = Enumerable.Range(0, 500)
            .Select(_ => BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue)))
            .Where(float.IsFinite)
            .Concat([0.1f, 1f / 3f, 16777217f, 1e-38f, -float.MaxValue])
            .ToArray();
        var store = NewStore();
        for (int i = 0; i < values.Length; i++)
        {
            store.Save("f" + i, values[i]);
        }

        var restarted = NewStore();
        for (int i = 0; i < values.Length; i++)
        {
            // Comparing bits also tells -0 from 0, which ordinary equality does not.
            Assert.Equal(BitConverter.SingleToInt32Bits(values[i]), BitConverter.SingleToInt32Bits(restarted.Load<float>("f" + i)));
        }
    }

    [Fact]
    public void List_of_strings_loads_as_any_supported_list_type_and_as_a_copy()
    {
        NewStore().Save("weapons", new List<string> { "Pistol", "Shotgun" });
        var store = NewStore();

        Assert.Equal(["Pistol", "Shotgun"], store.Load<string[]>("weapons"));
        Assert.Equal(["Pistol", "Shotgun"], store.Load<IReadOnlyList<string>>("weapons"));
        // Changing a loaded list must not reach the value the store holds, so the next load still
        // gives two names.
        store.Load<List<string>>("weapons").Add("Mutated");
        Assert.Equal(["Pistol", "Shotgun"], store.Load<List<string>>("weapons"));

        // Arrays and read-only lists are written in the same form as a List, so each can be read
        // back as one.
        store.Save<string[]>("perks", ["Speed"]);
        store.Save<IReadOnlyList<string>>("skins", ["Red"]);
        Assert.Equal(["Speed"], NewStore().Load<List<string>>("perks"));
        Assert.Equal(["Red"], NewStore().Load<List<string>>("skins"));
    }

    [Fact]
    public void Saving_one_key_keeps_the_others_already_on_disk()
    {
        var first = NewStore();
        first.Save("cash", 10f);
        first.Save("cash", 25f);
        first.Save("level", 3);

        // A fresh instance saving before it ever loads must still merge with the file.
        NewStore().Save("sound", false);

        var restarted = NewStore();
        Assert.Equal(25f, restarted.Load<float>("cash"));
        Assert.Equal(3, restarted.Load<int>("level"));
        Assert.False(restarted.Load<bool>("sound"));
    }

    [Fact]
    public void File_is_one_readable_json_object()
    {
        var store = NewStore();
        store.Save("cash", 120.5f);
        store.Save("weapons", new List<string> { "Pistol" });

        string text = File.ReadAllText(SavePath);
        // Pins the text itself: a space after the colon and the shortest form of the number, so
        // that a person can read and edit the file.
        Assert.Contains("\"cash\": 120.5", text);
        using JsonDocument document = JsonDocument.Parse(text);
        // Keys appear in the order in which they were first saved.
        Assert.Equal(["cash", "weapons"], document.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Pistol", document.RootElement.GetProperty("weapons")[0].GetString());
    }

    [Fact]
    public void Deleted_key_is_gone_after_restart()
    {
        var store = NewStore();
        store.Save("cash", 5f);
        store.Save("level", 2);
        store.DeleteKey("cash");
        // Deleting a key that does not exist is allowed and changes nothing.
        store.DeleteKey("never-saved");

        var restarted = NewStore();
        Assert.False(restarted.KeyExists("cash"));
        Assert.Equal(2, restarted.Load<int>("level"));
    }

    /// <summary>
    /// One row for each supported kind of value, since each is read by its own rule.
    /// </summary>
    public static TheoryData<Func<KeyValueStore, object>, object> MissingKeyDefaults => new()
    {
        { store => store.Load("cash", 7.5f), 7.5f },
        { store => store.Load("kills", -1), -1 },
        { store => store.Load("sound", true), true },
        { store => store.Load("name", "Player"), "Player" },
        { store => store.Load("weapons", new List<string> { "Pistol" }), new List<string> { "Pistol" } },
    };

    [Theory]
    [MemberData(nameof(MissingKeyDefaults))]
    public void Missing_key_gives_the_default(Func<KeyValueStore, object> load, object expected)
    {
        // Gives the file some content, so the key is missing from a real save and not merely
        // because there is no file.
        NewStore().Save("other", 1);

        Assert.Equal(expected, load(NewStore()));
        Assert.False(File.Exists(SavePath + ".tmp"));
    }

    /// <summary>
    /// The loads are wrapped as actions because each one has a different type argument.
    /// </summary>
    public static TheoryData<Action<KeyValueStore>> LoadsWithoutDefault => new()
    {
        store => store.Load<float>("cash"),
        store => store.Load<int>("cash"),
        store => store.Load<bool>("cash"),
        store => store.Load<string>("cash"),
        store => store.Load<List<string>>("cash"),
    };

    [Theory]
    [MemberData(nameof(LoadsWithoutDefault))]
    public void Missing_key_without_default_throws_naming_the_key(Action<KeyValueStore> load)
    {
        var store = NewStore();

        Assert.False(store.KeyExists("cash"));
        // Throws accepts this exact type only, so a derived or more general exception fails the
        // test.
        var error = Assert.Throws<KeyNotFoundException>(() => load(store));
        Assert.Contains("\"cash\"", error.Message);
    }

    /// <summary>
    /// Valid JSON with values that do not fit some requested type: 3000000000 is above the int
    /// limit of 2147483647, 1e39 above the float limit of about 3.4e38, and 1e400 even above that
    /// of double. The good "level" shows that its neighbours are unharmed.
    /// </summary>
    private const string MixedFile = """
        {
          "text": "lots",
          "fraction": 5.5,
          "whole": 5,
          "one": 1,
          "beyondInt": 3000000000,
          "beyondFloat": 1e39,
          "beyondDouble": 1e400,
          "nothing": null,
          "nested": { "a": 1 },
          "level": 3
        }
        """;

    /// <summary>
    /// Where the store puts a damaged save when the fixed clock is used and the name is still free.
    /// </summary>
    private string AsidePath => Path.Combine(SaveDirectory, "save.corrupt-20270101-101010.json");

    /// <summary>
    /// Each row reads a key as a type its value does not fit. A fraction is not cut down to an int,
    /// 1 is not taken for true, and a single value is not wrapped in a list.
    /// </summary>
    public static TheoryData<string, Func<KeyValueStore, string, object>, object> WrongKindCases => new()
    {
        { "text", (s, k) => s.Load(k, 3f), 3f },
        { "beyondFloat", (s, k) => s.Load(k, 3f), 3f },
        { "beyondDouble", (s, k) => s.Load(k, 3f), 3f },
        { "nested", (s, k) => s.Load(k, 3f), 3f },
        { "fraction", (s, k) => s.Load(k, 3), 3 },
        { "beyondInt", (s, k) => s.Load(k, 3), 3 },
        { "one", (s, k) => s.Load(k, false), false },
        { "whole", (s, k) => s.Load(k, "x"), "x" },
        { "nothing", (s, k) => s.Load(k, "x"), "x" },
        { "whole", (s, k) => s.Load(k, new List<string> { "x" }), new List<string> { "x" } },
        { "nested", (s, k) => s.Load<string[]>(k, ["x"]), new[] { "x" } },
    };

    /// <summary>
    /// One bad value costs only its own key. The first failed read copies the whole file aside,
    /// reports the key and gives the default; from then on the key counts as missing, and the next
    /// save leaves it out.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongKindCases))]
    public void Value_of_the_wrong_kind_is_kept_in_a_copy_and_only_its_key_starts_from_the_default(
        string key, Func<KeyValueStore, string, object> loadWithDefault, object expected)
    {
        byte[] original = Encoding.UTF8.GetBytes(MixedFile);
        WriteSaveFile(original);
        var store = NewStore();

        Assert.Equal(expected, loadWithDefault(store, key));

        // The message names the save, the key and the copy, so a player can find the old value.
        string line = Assert.Single(MessageLines());
        Assert.Contains(SavePath, line);
        Assert.Contains($"\"{key}\"", line);
        Assert.Contains(AsidePath, line);
        // The copy matches byte for byte, so the layout and the values that were not read are kept
        // too.
        Assert.Equal(original, File.ReadAllBytes(AsidePath));
        Assert.False(store.KeyExists(key));
        // The key stays missing even for a type that would have fitted: "whole" holds 5, a good
        // float, but the failed read as text has already dropped it.
        Assert.Throws<KeyNotFoundException>(() => store.Load<float>(key));
        Assert.Equal(3, store.Load<int>("level"));

        // The next save carries the good values on and drops the bad one; the copy stays as it was.
        store.Save("level", 4);
        var restarted = NewStore();
        Assert.False(restarted.KeyExists(key));
        Assert.Equal(4, restarted.Load<int>("level"));
        // The restarted store finds nothing wrong any more, so no second line appears.
        Assert.Single(MessageLines());
        Assert.Equal(original, File.ReadAllBytes(AsidePath));
    }

    [Fact]
    public void Several_bad_values_share_one_copy_and_each_is_said_once()
    {
        WriteSaveFile(Encoding.UTF8.GetBytes("""{ "cash": "abc", "weapons": 5, "level": 2 }"""));
        var store = NewStore();

        Assert.Equal(7f, store.Load("cash", 7f));
        // The repeated load gives the default again but adds no message, which is why two lines
        // are expected below and not three.
        Assert.Equal(7f, store.Load("cash", 7f));
        // A null default is handed back as it is.
        Assert.Null(store.Load<List<string>?>("weapons", null));

        string[] lines = MessageLines();
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Contains(AsidePath, line));
        // Both bad values come from the same file, so one copy is enough.
        Assert.Single(Directory.GetFiles(SaveDirectory, "save.corrupt-*"));
    }

    [Fact]
    public void A_list_with_entries_that_are_not_text_keeps_its_text_entries()
    {
        // Three of the five entries are not text: the number, the null and the object.
        WriteSaveFile(Encoding.UTF8.GetBytes("""{ "weapons": ["Pistol", 2, "Rifle", null, {}] }"""));
        var store = NewStore();

        // Losing some entries does not make the key missing: it loads even without a default.
        Assert.Equal(["Pistol", "Rifle"], store.Load<List<string>>("weapons"));
        // The second load, now as an array, sees the shortened list and does not report it again.
        Assert.Equal(["Pistol", "Rifle"], store.Load<string[]>("weapons", []));

        string line = Assert.Single(MessageLines());
        Assert.Contains("3 entries", line);
        Assert.Contains("\"weapons\"", line);
        Assert.Contains(AsidePath, line);
        Assert.True(File.Exists(AsidePath));
    }

    /// <summary>
    /// The store judges the kind of a value, not its meaning: a negative amount or one near the
    /// float limit is the caller's business.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(3e38f)]
    public void Odd_values_of_the_right_kind_are_kept_as_they_are(float cash)
    {
        // The invariant culture keeps a decimal point in the JSON on machines whose language uses
        // a comma.
        WriteSaveFile(Encoding.UTF8.GetBytes($$"""{ "cash": {{cash.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}} }"""));

        Assert.Equal(cash, NewStore().Load("cash", 100f));
        Assert.Empty(_messages.ToString());
    }

    [Fact]
    public void Whole_number_reads_as_float_and_unknown_values_survive_a_save()
    {
        WriteSaveFile(Encoding.UTF8.GetBytes(MixedFile));
        var store = NewStore();

        // A whole number is a valid float, although a fraction is not a valid int.
        Assert.Equal(5f, store.Load<float>("whole"));
        store.Save("cash", 1f);

        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(SavePath));
        // Values nobody has asked for are carried along unchanged, even kinds the store cannot
        // load. Only a failed read drops a key.
        Assert.Equal(1, document.RootElement.GetProperty("nested").GetProperty("a").GetInt32());
        Assert.Equal(JsonValueKind.Null, document.RootElement.GetProperty("nothing").ValueKind);
    }

    /// <summary>
    /// Files that cannot be used as a whole: text cut short, no JSON at all, valid JSON that is not
    /// an object, extra text after the object, and bytes that are not UTF-8. In the last row, 0xC3
    /// opens a two-byte character that 0x28 cannot complete.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"cash\": 120.5, \"weap") },
        { "empty", [] },
        { "not json", Encoding.UTF8.GetBytes("cash=120") },
        { "array", Encoding.UTF8.GetBytes("[\"cash\", 120]") },
        { "number", Encoding.UTF8.GetBytes("42") },
        { "trailing garbage", Encoding.UTF8.GetBytes("{\"cash\": 1}}") },
        { "binary", [0x00, 0xFF, 0xFE, 0x7B, 0x80] },
        { "bad utf-8 in a string", [.. "{\"name\": \""u8, 0xC3, 0x28, .. "\"}"u8] },
    };

    /// <summary>
    /// Unlike a single bad value, an unreadable file is moved, not copied: the save's place is
    /// empty afterwards and the old bytes stay under the new name.
    /// </summary>
    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void Unreadable_file_is_kept_aside_and_defaults_are_used(string label, byte[] content)
    {
        WriteSaveFile(content);
        string aside = Path.Combine(SaveDirectory, "save.corrupt-20270101-101010.json");
        var store = NewStore();

        Assert.Equal(3f, store.Load("cash", 3f));
        // The row with broken text has a "name" key, which must not be picked up from a half-read
        // file.
        Assert.False(store.KeyExists("name"));
        Assert.False(store.KeyExists("cash"));

        Assert.True(File.Exists(aside), label);
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SavePath));
        string line = Assert.Single(MessageLines());
        Assert.Contains(SavePath, line);
        Assert.Contains(aside, line);

        // The move has freed the name, so saving works again straight away and a restart finds a
        // normal file without a message.
        store.Save("cash", 8f);
        Assert.Single(MessageLines());
        Assert.Equal(8f, NewStore().Load<float>("cash"));
        Assert.Single(MessageLines());
        // The later save has not touched the bytes that were kept.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Aside_name_gets_a_suffix_instead_of_replacing_an_earlier_one()
    {
        Directory.CreateDirectory(SaveDirectory);
        string earlier = Path.Combine(SaveDirectory, "save.corrupt-20270101-101010.json");
        File.WriteAllText(earlier, "earlier");
        // With the plain name and the suffix -2 both taken, the store has to go on to -3.
        File.WriteAllText(Path.Combine(SaveDirectory, "save.corrupt-20270101-101010-2.json"), "earlier too");
        WriteSaveFile(Encoding.UTF8.GetBytes("{ broken"));

        // Asking for a key is enough to make the store read the file and move it aside.
        Assert.False(NewStore().KeyExists("cash"));

        Assert.Equal("earlier", File.ReadAllText(earlier));
        Assert.Equal("{ broken", File.ReadAllText(Path.Combine(SaveDirectory, "save.corrupt-20270101-101010-3.json")));
        Assert.Contains("save.corrupt-20270101-101010-3.json", Assert.Single(MessageLines()));
    }

    [Fact]
    public void Half_written_temp_file_from_a_crash_is_ignored_then_replaced()
    {
        NewStore().Save("cash", 42.25f);
        // Leaves what a crash in the middle of a write would: a cut-off temporary file beside a
        // complete save.
        File.WriteAllText(SavePath + ".tmp", "{\"cash\": 99, \"weap");

        var store = NewStore();
        // The value comes from save.json; the 99 in the temporary file was never finished and is
        // not used.
        Assert.Equal(42.25f, store.Load<float>("cash"));
        Assert.Empty(_messages.ToString());

        store.Save("level", 4);
        Assert.False(File.Exists(SavePath + ".tmp"));
        var restarted = NewStore();
        Assert.Equal(42.25f, restarted.Load<float>("cash"));
        Assert.Equal(4, restarted.Load<int>("level"));
    }

    /// <summary>
    /// Things in the place of save.json that cannot be opened as a file. A link pointing to its own
    /// name goes round in circles and fails for any user.
    /// </summary>
    public static TheoryData<string, Action<string, string>> UnreadableSaves => new()
    {
        { "a folder", (folder, save) => Directory.CreateDirectory(save) },
        // Unreadable even for root, unlike a file without read permission.
        { "a link to itself", (folder, save) => File.CreateSymbolicLink(save, "save.json") },
    };

    /// <summary>
    /// When the content cannot be seen, the store must not replace it, since it might be good
    /// progress. It stops writing for the rest of the run and keeps values in memory.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void A_save_that_cannot_be_read_is_said_once_and_never_written_over(string label, Action<string, string> make)
    {
        Directory.CreateDirectory(SaveDirectory);
        make(SaveDirectory, SavePath);
        var store = NewStore();

        Assert.Equal(3f, store.Load("cash", 3f));
        // Neither save may reach the disk, and neither may add a message to the one from the first
        // load.
        store.Save("cash", 8f);
        store.Save("level", 2);

        Assert.Equal(8f, store.Load("cash", 3f));
        Assert.False(store.SavesToDisk);
        string line = Assert.Single(MessageLines());
        Assert.StartsWith("Progress will not be saved: cannot read " + SavePath, line);
        // What was in the way is still there: the folder remains a folder, and the link still
        // points to the same name. Each check expects false for the other case.
        Assert.Equal(label == "a folder", Directory.Exists(SavePath));
        Assert.Equal(label == "a link to itself", new FileInfo(SavePath).LinkTarget == "save.json");
        Assert.False(File.Exists(SavePath + ".tmp"));
        // Nothing is moved aside either, as the store could not tell that the content was damaged.
        Assert.Empty(Directory.GetFiles(SaveDirectory, "save.corrupt-*"));
    }

    /// <summary>
    /// Each action gets the save folder and the save path, and blocks writing at a different point:
    /// creating the folder, opening the temporary file, or filling it.
    /// </summary>
    public static TheoryData<string, Action<string, string>> WritesThatFail => new()
    {
        { "the data folder is a file", (folder, save) => File.WriteAllText(folder, "a file where the save folder should be") },
        { "the temp file's place is a folder", (folder, save) => Directory.CreateDirectory(save + ".tmp") },
        // Every write to /dev/full fails as on a full disk.
        { "a full disk", (folder, save) => File.CreateSymbolicLink(save + ".tmp", "/dev/full") },
    };

    [Theory]
    [MemberData(nameof(WritesThatFail))]
    public void A_failed_write_is_said_once_then_the_run_plays_on_in_memory(string label, Action<string, string> make)
    {
        // Systems without this device cannot play a full disk, so the case ends early there.
        if (label == "a full disk" && !File.Exists("/dev/full")) return;
        // A file standing in for the save folder rules out an earlier save; in the other cases one
        // is written before the obstacle is put up.
        bool hadSave = label != "the data folder is a file";
        if (hadSave) NewStore().Save("cash", 1f);
        // In the case without an earlier save, the parent folder does not exist yet, and the file
        // is to be written into it.
        Directory.CreateDirectory(Path.GetDirectoryName(SaveDirectory)!);
        make(SaveDirectory, SavePath);
        var store = NewStore();

        store.Save("cash", 5f);
        store.Save("cash", 6f);
        // A delete writes the file as well, so it must fail as quietly as the repeated saves.
        store.DeleteKey("cash");
        store.Save("cash", 7f);

        Assert.Equal(7f, store.Load<float>("cash"));
        string line = Assert.Single(MessageLines());
        Assert.StartsWith($"Progress will not be saved: cannot write {SavePath} (", line);
        Assert.EndsWith(").", line);
        // The write failed at the temporary file, so the earlier save still holds 1 and not one of
        // the later values.
        if (hadSave) Assert.Equal(1f, NewStore().Load<float>("cash"));
    }

    [Fact]
    public void A_store_without_a_folder_keeps_the_run_in_memory_and_says_why_once()
    {
        // The reason is given by the caller and ends up in the message after the fixed opening
        // words.
        var store = KeyValueStore.InMemory("neither XDG_DATA_HOME nor the home folder is set", _messages);

        store.Save("cash", 5f);

        Assert.Equal(5f, store.Load<float>("cash"));
        // Callers can tell from the null path that there is no file behind this store.
        Assert.Null(store.FilePath);
        Assert.Equal("Progress will not be saved: neither XDG_DATA_HOME nor the home folder is set.", Assert.Single(MessageLines()));
    }

    /// <summary>
    /// Types close to the supported ones are refused instead of being converted: double is not
    /// narrowed to float, nor long to int.
    /// </summary>
    public static TheoryData<Action<KeyValueStore>, string> UnsupportedTypes => new()
    {
        { store => store.Load<double>("cash"), "System.Double" },
        { store => store.Load("cash", 1L), "System.Int64" },
        { store => store.Save("cash", 1m), "System.Decimal" },
        { store => store.Save("ids", new List<int> { 1 }), "System.Collections.Generic.List`1[System.Int32]" },
        { store => store.Save("when", default(DateTime)), "System.DateTime" },
    };

    [Theory]
    [MemberData(nameof(UnsupportedTypes))]
    public void Unsupported_type_throws_naming_it(Action<KeyValueStore> use, string typeName)
    {
        var store = NewStore();

        var error = Assert.Throws<ArgumentException>(() => use(store));
        Assert.Contains(typeName, error.Message);
        // The type is checked before anything is written, so a refused call leaves no file behind.
        Assert.False(File.Exists(SavePath));
    }

    /// <summary>
    /// JSON has no form for NaN or infinity. A null text, list or list entry and an empty key are
    /// refused as well.
    /// </summary>
    public static TheoryData<Action<KeyValueStore>> ValuesJsonCannotHold => new()
    {
        store => store.Save("cash", float.NaN),
        store => store.Save("cash", float.PositiveInfinity),
        store => store.Save<string>("name", null!),
        store => store.Save<List<string>>("weapons", null!),
        store => store.Save("weapons", new List<string> { "Pistol", null! }),
        store => store.Save("", 1),
    };

    [Theory]
    [MemberData(nameof(ValuesJsonCannotHold))]
    public void Values_json_cannot_hold_are_rejected_before_touching_the_disk(Action<KeyValueStore> save)
    {
        var store = NewStore();

        // ThrowsAny also accepts derived types, such as the exception for a null argument.
        Assert.ThrowsAny<ArgumentException>(() => save(store));
        Assert.False(File.Exists(SavePath));
    }

    /// <summary>
    /// XDG_DATA_HOME wins when it is an absolute path, and then the home folder is not looked at:
    /// it may be null or missing. An empty, unset or relative value falls back to .local/share
    /// under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "HOME", "/xdg/data/holdout")]
    [InlineData("", "HOME", "HOME/.local/share/holdout")]
    [InlineData(null, "HOME", "HOME/.local/share/holdout")]
    [InlineData("relative/data", "HOME", "HOME/.local/share/holdout")]
    [InlineData("/xdg/data", null, "/xdg/data/holdout")]
    [InlineData("/xdg/data", "/no/such/home", "/xdg/data/holdout")]
    public void Default_directory_follows_xdg_data_home(string? xdgDataHome, string? home, string expected)
    {
        // HOME stands for a home folder that exists.
        string realHome = _temp.Path;
        // The replacement is case-sensitive, so "/no/such/home" stays as written, and a null home
        // stays null.
        Assert.Equal(expected.Replace("HOME", realHome), KeyValueStore.DefaultDirectory(xdgDataHome, home?.Replace("HOME", realHome)));
    }

    /// <summary>
    /// Without a usable XDG_DATA_HOME the home folder has to be set and exist. The two failures
    /// have different texts, because the user has to mend different things.
    /// </summary>
    [Theory]
    [InlineData("", "", "neither XDG_DATA_HOME nor the home folder is set")]
    [InlineData(null, null, "neither XDG_DATA_HOME nor the home folder is set")]
    [InlineData("", "/no/such/home", "the home folder /no/such/home does not exist")]
    [InlineData("relative", "/no/such/home", "the home folder /no/such/home does not exist")]
    public void Default_directory_says_what_is_missing(string? xdgDataHome, string? home, string says)
    {
        var error = Assert.Throws<InvalidOperationException>(() => KeyValueStore.DefaultDirectory(xdgDataHome, home));

        Assert.Contains(says, error.Message);
        // Looking for the folder must not create the missing home.
        Assert.False(Directory.Exists("/no/such/home"));
    }
}
