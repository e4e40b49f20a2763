/*
 * Stores stars, loads the map scene and reads back the locks, the shown stars, the character's
 * level and the recorded events. Stars decide the rest: a level opens once the one before it has
 * stars, and the character starts on the newest open level. A win or GoToLevel moves it, over
 * several frames when it walks, so the tests run the host until the walk is over. After a scene
 * load the map must be fetched again from LevelsMap.Instance, while the event recorder carries on
 * because the events are static.
 */
using Fondara.Engine;
using Fondara.Game.Content;
using Fondara.Game.Levels;
using Fondara.Game.Meta.Map;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;

namespace Fondara.Game.Tests.Map;

/// <summary>Which levels the map opens, the stars it keeps, where the character stands and what the map announces.</summary>
public class MapProgressTests : GameTest
{
    private static bool[] Locks(LevelsMap map) => map.MapLevels.Select(l => l.IsLocked).ToArray();

    /// <summary>
    /// Counts the star objects that are switched on, which can differ from the count in the store.
    /// </summary>
    private static int ShownStars(MapLevel level) => new[] { level.Star1, level.Star2, level.Star3 }.Count(s => s!.activeSelf);

    [Fact]
    public void A_fresh_install_opens_level_1_only_with_the_character_there_and_no_walk()
    {
        var game = MapGame.Start(levels: 12);
        // Two seconds give an unwanted walk time to start and raise its events before they are
        // found missing.
        game.Host.RunSeconds(2f);
        var map = game.Map;
        Assert.Equal(12, map.MapLevels.Count);
        Assert.Equal(Enumerable.Range(1, 12), map.MapLevels.Select(l => l.Number));
        Assert.Equal(new[] { false }.Concat(Enumerable.Repeat(true, 11)), Locks(map));
        Assert.Equal(1, map.GetLastestReachedLevel());
        Assert.Equal(1, map.CharacterLevel!.Number);
        Assert.False(map.WaypointsMover!.IsMoving);
        Assert.Equal(map.Layout.Pivot(1) + MapView.CharacterOffset, (Vector2)map.WaypointsMover.transform.position);
        Assert.Empty(game.Events.raised);
        // Locked buttons show their padlock and no number.
        Assert.True(map.Level(2)!.Lock!.activeSelf);
        Assert.False(map.Level(2)!.Label!.Text!.enabled);
        Assert.Equal("1", map.Level(1)!.Label!.Text!.text);
    }

    [Fact]
    public void A_won_level_opens_the_next_and_the_walk_there_announces_it_once()
    {
        var host = LevelText.Start();
        var lm = LevelText.PlayLevel(host, 1, MapGame.Chain(12));
        LevelText.UntilPlaying(host);
        var events = new MapGameEvents();
        var target = new FakeTarget { totalReached = true };
        // A target already reached and a limit of 0 let CheckWinLose end the level as won without
        // any moves being played. CheckStars runs before it and turns the score of 250 into two
        // stars.
        lm.levelData.targetObject = target;
        LevelManager.Score = 250;
        lm.CheckStars();
        lm.levelData.limit = 0;
        lm.CheckWinLose();
        host.RunUntil(() => lm.gameStatus == GameState.Win, 10f, "Win");
        Assert.Equal(2, lm.stars);

        lm.CompleteMenuClosed();
        host.Step(2);
        var map = LevelsMap.Instance!;
        Assert.True(map.WaypointsMover!.IsMoving, "the character does not walk after the win");
        // While the walk lasts the character still belongs to level 1; it belongs to level 2 once
        // the events are raised.
        Assert.Equal(1, map.CharacterLevel!.Number);
        host.RunUntil(() => events.raised.Contains("OnLevelReached"), 5f, "the walk to end");
        Assert.Equal(new[] { "LevelReached 2", "OnLevelReached" }, events.raised);
        Assert.Equal(2, map.CharacterLevel!.Number);
        Assert.Equal(2, ShownStars(map.Level(1)!));
        Assert.False(map.Level(2)!.IsLocked);
        Assert.True(map.Level(3)!.IsLocked);
        // The flag has to be spent by now: left true, the next load of the map would walk and
        // announce again.
        Assert.False(CrosssceneData.win);

        // The map shown again (a lost level, the settings closed) neither walks nor announces anything.
        SceneManager.LoadScene(GameScene.Name);
        host.RunSeconds(2f);
        Assert.Equal(2, events.raised.Count);
        Assert.False(LevelsMap.Instance!.WaypointsMover!.IsMoving);
        Assert.Equal(2, LevelsMap.Instance.CharacterLevel!.Number);
    }

    [Theory]
    // level, stars to complete it with, the stars stored afterwards, the warning logged
    [InlineData(1, 1, 3, null)]
    [InlineData(1, 3, 3, null)]
    [InlineData(3, 2, 2, null)]
    [InlineData(1, 0, 3, "Can't complete level 1. Invalid stars count 0.")]
    [InlineData(1, 4, 3, "Can't complete level 1. Invalid stars count 4.")]
    [InlineData(5, 2, 0, "Can't complete locked level 5.")]
    public void Completing_a_level_keeps_its_best_count_and_refuses_locked_levels_and_invalid_counts(int level, int stars, int stored, string? warning)
    {
        // Stars on levels 1 and 2 open levels 1 to 3. Level 5 is locked because level 4 has none,
        // and completing level 1 with one star must not lower its stored 3.
        var game = MapGame.Start(12, stars: new[] { 3, 1 });
        game.Map.CompleteLevel(level, stars);
        Assert.Equal(stored, PlayerPrefs.GetInt(StoredMapProgressManager.Key(level)));
        Assert.Equal(stored, game.Map.Level(level)!.StarsCount);
        if (warning is not null) Assert.Contains(Log.Recent(), l => l.Level == LogLevel.Warning && l.Text == warning);
    }

    [Fact]
    public void No_stars_for_level_4_lock_level_5_and_every_later_level()
    {
        var game = MapGame.Start(12, stars: new[] { 3, 2, 1, 2, 3, 1, 2 });
        Assert.Equal(8, game.Map.GetLastestReachedLevel());
        // The store is written directly, so RefreshLevels is needed to bring the buttons into
        // line. The test leaves the records of levels 5 to 7 alone, yet level 5 and up must lock,
        // and level 6, stored with 1 star, must show none.
        game.Map.ProgressManager.SaveLevelStarsCount(4, 0);
        game.Map.RefreshLevels();
        Assert.Equal(new[] { false, false, false, false }.Concat(Enumerable.Repeat(true, 8)), Locks(game.Map));
        Assert.Equal(4, game.Map.GetLastestReachedLevel());
        Assert.True(game.Map.IsLevelLocked(7));
        Assert.Equal(0, ShownStars(game.Map.Level(6)!));
    }

    [Theory]
    [InlineData(7, "Level.007.StarsCount")]
    [InlineData(42, "Level.042.StarsCount")]
    [InlineData(999, "Level.999.StarsCount")]
    [InlineData(1000, "Level.1000.StarsCount")]
    [InlineData(1234, "Level.1234.StarsCount")]
    public void A_level_keeps_its_stars_under_a_key_of_at_least_three_digits(int level, string key)
    {
        LevelText.Start();
        var store = new StoredMapProgressManager();
        store.SaveLevelStarsCount(level, 2);
        // Read straight from PlayerPrefs, since a store that saved and loaded under the same wrong
        // key would pass its own round trip. Saved stars are found again only while the key keeps
        // its form: 7 becomes 007, 1000 stays as it is.
        Assert.Equal(2, PlayerPrefs.GetInt(key));
        Assert.Equal(2, store.LoadLevelStarsCount(level));
        store.ClearLevelProgress(level);
        Assert.False(PlayerPrefs.HasKey(key));
        Assert.Equal(0, store.LoadLevelStarsCount(level));
    }

    [Fact]
    public void A_click_on_a_locked_level_raises_nothing_and_one_on_an_open_level_opens_it()
    {
        // Stars on level 1 open level 2, so 3 is the first locked level.
        var game = MapGame.Start(12, stars: new[] { 2 });
        game.ClickLevel(3);
        game.Host.Step(5);
        Assert.Empty(game.Events.raised);
        Assert.Equal(GameState.Map, LevelManager.THIS.GameStatus);

        game.ClickLevel(2);
        Assert.Equal(new[] { "LevelSelected 2" }, game.Events.raised);
        // The click brings up MenuPlay; the level itself starts from its Play button.
        PopupButtons.Press(game.Host, "MenuPlay", "Play");
        Assert.NotEqual(GameState.Map, LevelManager.THIS.GameStatus);
        Assert.Equal(2, LevelManager.THIS.currentLevel);
    }

    [Fact]
    public void Clearing_all_progress_locks_every_level_but_the_first()
    {
        var game = MapGame.Start(12, stars: new[] { 3, 3, 3 });
        game.Map.ClearAllProgress();
        Assert.Equal(new[] { false }.Concat(Enumerable.Repeat(true, 11)), Locks(game.Map));
        Assert.False(PlayerPrefs.HasKey(StoredMapProgressManager.Key(2)));
    }

    [Fact]
    public void Winning_the_last_level_keeps_the_character_and_the_newest_level_within_the_chain()
    {
        var game = MapGame.Start(3, stars: new[] { 3, 2, 1 });
        Assert.Equal(3, game.Map.GetLastestReachedLevel());
        // Level 3 has stars, so number 4 counts as unlocked although the chain ends at 3. The lock
        // check alone would therefore not keep GoToLevel(4) within the chain.
        Assert.False(game.Map.IsLevelLocked(4));
        // Takes the place of a played win: the flag makes the next map load walk the character.
        CrosssceneData.win = true;
        SceneManager.LoadScene(GameScene.Name);
        game.Host.RunUntil(() => game.Events.raised.Contains("OnLevelReached"), 5f, "the walk to end");
        Assert.Equal(new[] { "LevelReached 3", "OnLevelReached" }, game.Events.raised);
        Assert.Equal(3, LevelsMap.Instance!.CharacterLevel!.Number);
        LevelsMap.Instance.GoToLevel(4);
        Assert.Equal(3, LevelsMap.Instance.CharacterLevel!.Number);
    }

    /// <summary>
    /// Four starred levels put the character on 5. A walk raises LevelReached and then
    /// OnLevelReached, a jump just LevelReached; locked level 6 raises no event, written as an
    /// empty string, and leaves the character on 5.
    /// </summary>
    [Theory]
    // how the character travels, the level chosen, the events, where it ends
    [InlineData(TranslationType.Teleportation, 3, "LevelReached 3", 3)]
    [InlineData(TranslationType.Walk, 3, "LevelReached 3,OnLevelReached", 3)]
    [InlineData(TranslationType.Walk, 6, "", 5)]
    [InlineData(TranslationType.Teleportation, 6, "", 5)]
    public void Going_to_an_open_level_jumps_or_walks_there_and_a_locked_one_moves_nothing(TranslationType travel, int level, string events, int standsAt)
    {
        var game = MapGame.Start(12, stars: new[] { 3, 3, 3, 3 });
        Assert.Equal(5, game.Map.CharacterLevel!.Number);
        game.Map.TranslationType = travel;
        game.Map.GoToLevel(level);
        game.Host.RunSeconds(3f);
        Assert.Equal(events, string.Join(",", game.Events.raised));
        Assert.Equal(standsAt, game.Map.CharacterLevel!.Number);
        Assert.Equal(game.Map.Layout.Pivot(standsAt) + MapView.CharacterOffset, (Vector2)game.Map.WaypointsMover!.transform.position);
    }
}
