/*
 * Checks that JSON text, saved preferences and file paths hold up when the data is odd or damaged.
 * The preference tests write a file into the engine's store, then Boot again with the same host,
 * so that the new start reads what was written. The original text must stay readable beside it
 * under the added ending ".damaged".
 */
using Tavik.Platform.Storage;

namespace Tavik.Tests.Platform.Storage;

public sealed class StorageTests : EngineTest
{
    [Fact]
    public void Json_written_read_and_written_again_is_the_same_text()
    {
        var record = new Record
        {
            name = "half \ud83d pair",
            speed = float.NaN,
            place = new(0.1f, 2f, -3e-9f),
        };
        var text = Json.Write(record);

        Assert.Equal(text, Json.Write(Json.Read<Record>(text)));
        Assert.Contains(
            """
            "place":{"x":0.1,"y":2,"z":-3E-09},"tint":{"r":1,"g":1,"b":1,"a":1}
            """,
            text
        );
    }

    [Fact]
    public void Json_nulls_and_missing_keys_keep_the_defaults()
    {
        // The null name and the missing speed leave the field initialisers in place, the null
        // entry is dropped from the list, and the inner null list stays empty.
        var record = Json.Read<Record>("""{"name":null,"others":[null,{"others":null}]}""");

        Assert.Equal(("none", 5f), (record.name, record.speed));
        Assert.Empty(Assert.Single(record.others).others);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"ints":{"level":"high"}}""")]
    public void Damaged_preferences_are_set_aside_and_new_ones_last(string text)
    {
        Engine.Files.ReplaceText(Preferences.FileName, text);
        Boot(Engine.Host);
        Assert.Equal(7, Preferences.GetInt("level", 7));
        Assert.Equal(text, Engine.Files.ReadText(Preferences.FileName + ".damaged"));

        Preferences.SetInt("level", 2);
        // The value is not saved by hand here: setting it and shutting down must be enough for the
        // next start to find it.
        Engine.Shutdown();
        Boot(Engine.Host);
        Assert.Equal(2, Preferences.GetInt("level"));
    }

    /// <summary>
    /// The cases spoil "level" with null, a word, a number beyond the int range and a fraction.
    /// "skala" is missing, sits under a null group or overflows a float, so it falls back to 2.
    /// Their intact neighbours must come through.
    /// </summary>
    [Theory]
    [InlineData("""{"ints":{"level":null,"akun":1},"strings":{"nama":"Sari"}}""")]
    [InlineData("""{"ints":{"level":"high","akun":1},"floats":null,"strings":{"nama":"Sari","x":7}}""")]
    [InlineData("""{"ints":{"level":99999999999,"akun":1},"floats":{"skala":1e999},"strings":{"nama":"Sari"}}""")]
    [InlineData("""{"ints":{"level":1.5,"akun":1},"strings":{"nama":"Sari","nama2":{"a":1}},"lain":[]}""")]
    public void One_wrong_value_costs_that_preference_alone_at_this_start_and_the_next(string text)
    {
        Engine.Files.ReplaceText(Preferences.FileName, text);
        foreach (var start in new[] { 1, 2 })
        {
            Boot(Engine.Host);
            Assert.Equal(
                (7, 1, "Sari", 2f),
                (
                    Preferences.GetInt("level", 7),
                    Preferences.GetInt("akun"),
                    Preferences.GetString("nama"),
                    Preferences.GetFloat("skala", 2f)
                )
            );
            Assert.Equal(text, Engine.Files.ReadText(Preferences.FileName + ".damaged"));
            // Only the first start warns. The second must give the same values quietly and leave
            // the set-aside copy as it was.
            Assert.Equal(start == 1, Warnings.Any(warning => warning.Contains("unreadable values left out")));
            Warnings.Clear();
        }
    }

    /// <summary>
    /// The second path goes into a folder, back up to the root and one step further, so looking
    /// only at how a path begins would not catch it. Even asking whether the file exists must
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Livery/../../outside")]
    [InlineData("/outside")]
    public void No_path_leads_out_of_the_data_folder(string path) =>
        Assert.Throws<IOException>(() => new DiskFileStore(Path.GetTempPath()).Exists(path));

    /// <summary>
    /// The field names are the keys in the JSON text, so renaming one breaks the expected strings.
    /// The initialisers are the defaults that reading keeps.
    /// </summary>
    private sealed class Record
    {
        public string name = "none";
        public float speed = 5f;
        public Vector3 place;
        public Color tint = Color.White;
        public List<Record> others = [];
    }
}
