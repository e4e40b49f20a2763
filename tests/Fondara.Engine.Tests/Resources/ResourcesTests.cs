/*
 * Checks how Resources turns an asset name into an object: from a JSON file below the content
 * root, from an object registered in code, or from a template builder run on first load. Each test
 * gets its own temporary content folder and a new HeadlessHost, which clears the static
 * registrations and the root. The root must therefore be set after the host is made. Failed loads
 * are expected to give null and a log entry, not an exception.
 */
namespace Fondara.Engine.Tests.Resources;

using Resources = Fondara.Engine.Resources;

public class ResourcesTests : IDisposable
{
    private readonly TempFolder content = new();

    public ResourcesTests()
    {
        _ = new HeadlessHost();
        Resources.ContentRoot = content.Path;
    }

    public void Dispose() => content.Dispose();

    public enum Limit { MOVES, TIME }

    /// <summary>
    /// Mixes public fields with a property, so loading has to fill both kinds of member.
    /// </summary>
    public sealed class LevelRecord
    {
        public int number;
        public Limit limitType;
        public int[] stars = Array.Empty<int>();
        public string Name { get; set; } = "";
    }

    public sealed class Marker : Component { public int size; }

    /// <summary>
    /// The name may contain folders: "Levels/Broken" creates Levels first, because WriteAllText
    /// does not create missing directories.
    /// </summary>
    private void WriteAsset(string name, string json)
    {
        var path = Path.Combine(content.Path, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    [Fact]
    public void Json_assets_load_by_name_with_fields_any_case_comments_trailing_commas_and_enum_names()
    {
        // "Number" and "STARS" differ in case from the members they fill, and "TIME" is an enum
        // name instead of a number.
        WriteAsset("Levels/LevelScriptable", """
            {
              // authored by hand
              "Number": 7,
              "limitType": "TIME",
              "STARS": [100, 200, 300,],
              "name": "seven",
            }
            """);

        var level = Resources.Load<LevelRecord>("Levels/LevelScriptable");

        Assert.NotNull(level);
        Assert.Equal(7, level.number);
        Assert.Equal(Limit.TIME, level.limitType);
        Assert.Equal(new[] { 100, 200, 300 }, level.stars);
        Assert.Equal("seven", level.Name);
        // A second load returns the same instance, so a change made by one caller is seen by all
        // others.
        Assert.Same(level, Resources.Load<LevelRecord>("Levels/LevelScriptable"));
        // LoadText gives the file as written, including the comment that parsing skips.
        Assert.Contains("authored by hand", Resources.LoadText("Levels/LevelScriptable"));
    }

    [Fact]
    public void A_missing_asset_is_null_with_a_warning_naming_it()
    {
        Assert.Null(Resources.Load<LevelRecord>("Levels/Nope"));
        Assert.True(Log.Contains("\"Levels/Nope\" not found", LogLevel.Warning));
        Assert.Null(Resources.LoadText("Other/Nope"));
        // Asking for a GameObject looks for a template and not for a JSON file, hence the
        // different warning.
        Assert.Null(Resources.Load<GameObject>("Prefabs/Arrow"));
        Assert.True(Log.Contains("no template \"Prefabs/Arrow\"", LogLevel.Warning));
    }

    /// <summary>
    /// Covers a step to the parent folder, an absolute path, for which Path.Combine would drop the
    /// root, and an empty name. The warning differs from the one for a missing asset.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Names_that_leave_the_content_folder_are_refused(string name)
    {
        Assert.Null(Resources.LoadText(name));
        Assert.True(Log.Contains("is not an asset name", LogLevel.Warning));
    }

    [Theory]
    [InlineData("{\n  \"number\": 1,\n  \"stars\": [1 2]\n}", "line 3")]
    [InlineData("{\n  \"number\": \"seven\"\n}", "line 2")]
    public void A_broken_json_asset_is_null_with_an_error_naming_file_line_and_position(string json, string line)
    {
        WriteAsset("Levels/Broken", json);

        Assert.Null(Resources.Load<LevelRecord>("Levels/Broken"));

        // Single also requires that one broken asset logs exactly one error.
        var error = Assert.Single(Log.Recent(), e => e.Level == LogLevel.Error).Text;
        Assert.Contains(Path.Combine(content.Path, "Levels/Broken.json"), error);
        Assert.Contains(line + ", position ", error);
    }

    [Fact]
    public void A_template_is_built_once_on_first_load_and_instantiated_by_game_code()
    {
        var builds = 0;
        Resources.RegisterTemplate("Blocks/SolidBlock", () =>
        {
            builds++;
            var t = GameObject.CreateTemplate("SolidBlock");
            t.AddComponent<Marker>().size = 3;
            return t;
        });
        // Registering only stores the builder; nothing is built until the first load.
        Assert.Equal(0, builds);

        var template = Resources.Load<GameObject>("Blocks/SolidBlock")!;
        // Asking for a component type returns that component of the same template, so both loads
        // share one build.
        var marker = Resources.Load<Marker>("Blocks/SolidBlock");

        Assert.Equal(1, builds);
        Assert.True(template.isTemplate);
        Assert.Same(template.GetComponent<Marker>(), marker);
        // The copy takes over the component's size of 3 but is an ordinary object, no longer a
        // template.
        var copy = Component.Instantiate(template);
        Assert.False(copy.isTemplate);
        Assert.Equal(3, copy.GetComponent<Marker>()!.size);
    }

    [Fact]
    public void A_template_builder_that_fails_or_returns_a_scene_object_gives_null_and_an_error()
    {
        Resources.RegisterTemplate("Prefabs/Throws", () => throw new InvalidOperationException("no sprite"));
        // A plain GameObject is a live object, which the loader rejects because templates must
        // come from CreateTemplate.
        Resources.RegisterTemplate("Prefabs/InScene", () => new GameObject("live"));

        Assert.Null(Resources.Load<GameObject>("Prefabs/Throws"));
        Assert.True(Log.Contains("building template \"Prefabs/Throws\" failed", LogLevel.Error));
        Assert.Null(Resources.Load<GameObject>("Prefabs/InScene"));
        Assert.True(Log.Contains("must return an object made by GameObject.CreateTemplate", LogLevel.Error));
    }

    [Fact]
    public void Registered_assets_win_over_files_and_a_fresh_game_forgets_them()
    {
        WriteAsset("IapData", "{\"number\": 1}");
        // The file says 1 and the registered object 2, so the number tells which source was used.
        var coded = new LevelRecord { number = 2 };
        Resources.Register("IapData", coded);

        Assert.Same(coded, Resources.Load<LevelRecord>("IapData"));
        // A registered object of another type gives null and a warning.
        Assert.Null(Resources.Load<Marker>("IapData"));
        Assert.True(Log.Contains("is a LevelRecord, not a Marker", LogLevel.Warning));

        // The new host drops the registration and the root alike; once the root is set again, the
        // file with 1 is found.
        _ = new HeadlessHost();
        Resources.ContentRoot = content.Path;
        Assert.Equal(1, Resources.Load<LevelRecord>("IapData")!.number);
    }

    [Fact]
    public void Without_a_set_root_the_content_folder_is_found_beside_the_program_or_above_the_working_folder()
    {
        // Drops the root set by the constructor, so that the search for a folder runs.
        _ = new HeadlessHost();
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        var nested = Path.Combine(content.Path, "a", "b");
        // Lies two levels above the working folder a/b, so the search has to climb more than one
        // step.
        Directory.CreateDirectory(Path.Combine(content.Path, "content"));
        Directory.CreateDirectory(nested);
        var working = Directory.GetCurrentDirectory();
        try
        {
            Directory.SetCurrentDirectory(nested);
            // A content folder beside the program takes precedence, so the expected path depends
            // on whether the test's output folder has one.
            var expected = Directory.Exists(beside) ? Path.GetFullPath(beside) : Path.Combine(content.Path, "content");
            Assert.Equal(expected, Resources.ContentRoot);
        }
        finally
        {
            // The working folder is shared by the whole process, and it must be left before
            // Dispose removes the temporary folder.
            Directory.SetCurrentDirectory(working);
        }
    }
}
