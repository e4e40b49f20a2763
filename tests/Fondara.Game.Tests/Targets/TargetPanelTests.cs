/*
 * Checks what the target panel shows for the state of the level. ShownIcons collects the icons
 * active in the hierarchy, and the tests change counters or the game status directly, then step
 * the host until the panel follows. A collecting level shows an icon per counter; a stars level
 * shows the score and a description instead.
 */
using Fondara.Engine;
using Fondara.Game.Session;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;

namespace Fondara.Game.Tests.Targets;

/// <summary>The target panel of the level view: an icon per counter with what is still needed, its marks and the goal.</summary>
public class TargetPanelTests : GameTest
{
    private const string RedsAndYellows = "\"target\": \"CollectItems\", \"counters\": [ { \"picture\": \"candy_0\", \"count\": 2 }, { \"picture\": \"candy_1\", \"count\": 3 } ]";

    private static TargetGUI[] ShownIcons() =>
        PlayGame.Lm.Level!.GetComponentsInChildren<TargetGUI>().Where(i => i.gameObject.activeInHierarchy).ToArray();

    [Fact]
    public void Each_counter_shows_its_picture_and_count_then_a_check_at_zero_and_a_cross_if_the_level_fails_short_of_it()
    {
        var game = LevelText.GameOf(5, 1, LevelText.Level(1, new[] { LevelText.Field(PlayGame.SwapLeftMatches) }, colors: 4, target: RedsAndYellows));
        var icons = ShownIcons();
        Assert.Equal(new[] { "candy_0", "candy_1" }, icons.Select(i => i.SpriteName));
        Assert.Equal(new[] { "2", "3" }, icons.Select(i => i.counter!.label!.text));
        Assert.All(icons, i => Assert.False(i.check!.activeSelf || i.cross!.activeSelf));

        // Two calls take the first counter from 2 to 0. The mark appears as frames run, not during
        // the call, hence the wait after it.
        PlayGame.Lm.levelData.subTargetsContainers[0].ShowOneLess();
        PlayGame.Lm.levelData.subTargetsContainers[0].ShowOneLess();
        game.Host.RunUntil(() => icons[0].check!.activeSelf, 1f, "the check mark");
        Assert.False(icons[0].countBadge!.activeSelf);
        Assert.True(icons[1].countBadge!.activeSelf);

        // The second counter still stands at 3, so failing must swap its badge for a cross, while
        // the finished first one keeps its check.
        PlayGame.Lm.gameStatus = GameState.PreFailed;
        game.Host.RunUntil(() => icons[1].cross!.activeSelf, 1f, "the cross mark");
        Assert.False(icons[1].check!.activeSelf || icons[1].countBadge!.activeSelf);
        Assert.True(icons[0].check!.activeSelf && !icons[0].cross!.activeSelf, "a counter done lost its check when the level failed");

        var position = TargetGUI.GetTargetGUIPosition("candy_1");
        Assert.NotEqual(TargetGUI.GetTargetGUIPosition("candy_0"), position);
        // A name without an icon gets the same position as candy_0, the first icon, rather than an
        // error.
        Assert.Equal(TargetGUI.GetTargetGUIPosition("candy_0"), TargetGUI.GetTargetGUIPosition("nothing"));
    }

    [Fact]
    public void A_stars_level_hides_the_icons_and_shows_the_score_to_reach_and_the_goal_in_two_lines()
    {
        LevelText.Game(LevelText.Plain(4, 4));
        // Icons may still exist under the level view; what matters is that none is active.
        Assert.Empty(ShownIcons());
        var panel = PlayGame.Lm.Level!.GetComponentInChildren<TargetGUIGroup>()!;
        Assert.True(panel.scoreTarget!.activeSelf);
        Assert.Equal("100", panel.scoreTarget.GetComponent<Text>()!.text);
        Assert.Equal("Reach the target score!\nThree stars end the level early.", panel.description!.text);
    }
}
