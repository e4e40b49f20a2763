/*
 * Cuts the jsonc block out of the content README and reads it as a level list, so the documented
 * example has to stay in step with the format the reader accepts.
 */
using Fondara.Game.Levels;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Levels;

public class ContentReadmeTests : GameTest
{
    [Fact]
    public void The_level_list_example_of_the_content_readme_reads_without_problems()
    {
        LevelText.Start();
        var readme = File.ReadAllText(Path.Combine(LevelContent.ContentRoot, "README.md"));
        // Starts behind the opening fence, so the next search finds the closing one.
        var start = readme.IndexOf("```jsonc", StringComparison.Ordinal) + "```jsonc".Length;
        var example = readme[start..readme.IndexOf("```", start, StringComparison.Ordinal)];

        var read = LevelText.Read(example);

        Assert.True(read.Problems.Count == 0, string.Join("\n", read.Problems));
        Assert.Equal(5, read.List.levels[0].fields[0].maxCols);
    }
}
