/*
 * Runs the level validator over real files in a temporary folder and over a path that does not
 * exist. The command line form is judged by its return value and printed lines, Validate by the
 * problems it returns.
 */
using Fondara.Game.Levels;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.LevelText;

namespace Fondara.Game.Tests.Levels;

public class LevelValidatorTests : GameTest
{
    [Fact]
    public void A_folder_is_checked_file_by_file_against_its_own_catalogue()
    {
        Start();
        var dir = Directory.CreateTempSubdirectory("fondara-validate-");
        try
        {
            // This catalogue knows only CollectItems, so the target Stars in stars.json has to
            // fail while good.json passes.
            File.WriteAllText(Path.Combine(dir.FullName, "TargetEditorScriptable.json"),
                "{ \"targets\": [ { \"name\": \"CollectItems\", \"prefabs\": [\"Item\"] } ] }");
            File.WriteAllText(Path.Combine(dir.FullName, "good.json"), ListOf(SmallLevel(1)));
            File.WriteAllText(Path.Combine(dir.FullName, "stars.json"),
                ListOf(SmallLevel(1).Replace("\"CollectItems\"", "\"Stars\"").Replace("\"candy_0\"", "\"star\"")));
            var output = new StringWriter();

            Assert.Equal(1, LevelValidator.RunCommandLine(dir.FullName, output));

            // A single line means neither good.json nor the catalogue file was reported. Only the
            // end is compared, because the temporary folder's name differs from run to run.
            var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.EndsWith("stars.json: level 1, field \"target\": target \"Stars\" is not in the target catalogue", line.TrimEnd());
            Assert.Equal(0, LevelValidator.RunCommandLine(Path.Combine(dir.FullName, "good.json"), new StringWriter()));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_missing_path_is_a_problem()
    {
        Start();
        var problems = LevelValidator.Validate("/no/such/levels.json");
        Assert.Equal("/no/such/levels.json: no such file or folder", Assert.Single(problems).ToString());
    }
}
