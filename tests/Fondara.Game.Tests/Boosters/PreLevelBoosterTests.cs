/*
 * Checks the boosters chosen on the map, which turn plain candies into special ones when the level
 * starts. MapWith opens the map with a single level, a test clicks the pre-level buttons, and
 * PlayLevel starts the level and waits until it is in play. Choosing only marks the booster; the
 * wallet is charged when the candies are placed. The tests therefore count candies of a kind on
 * the field and compare that with what is left in the wallet.
 */
using Fondara.Engine;
using Fondara.Game.Boosters;
using Fondara.Game.Items;
using Fondara.Game.Session;
using Fondara.Game.Tests.Fixtures;
using Fondara.Game.Tests.Turn;
using static Fondara.Game.Tests.Boosters.BoosterPlay;

namespace Fondara.Game.Tests.Boosters;

public class PreLevelBoosterTests : GameTest
{
    /// <summary>On the map with one level of the given board; the choice is made there.</summary>
    private static HeadlessHost MapWith(string[] rows)
    {
        var host = LevelText.Start();
        LevelText.UseLevels(LevelText.Level(1, new[] { LevelText.Field(rows) }, target: LevelText.StarsTarget, star3: LevelText.UnreachedStar));
        LevelText.LoadScene(host);
        return host;
    }

    private static void PlayLevel(HeadlessHost host)
    {
        StartLevel(host);
        LevelText.UntilPlaying(host);
    }

    /// <summary>
    /// VERTICAL_STRIPED stands for both directions here, because the direction of a striped candy
    /// is drawn at random. With presetOnly, only candies flagged tutorialItem are counted, which
    /// are those the board text gave a colour.
    /// </summary>
    private static int CountOf(ItemsTypes kind, bool presetOnly = false) =>
        PlayGame.Lm.field.GetItems().Count(it => (it.currentType == kind || kind == ItemsTypes.VERTICAL_STRIPED && it.currentType == ItemsTypes.HORIZONTAL_STRIPED) && (!presetOnly || it.tutorialItem));

    [Theory]
    [InlineData(BoostType.Packages, ItemsTypes.PACKAGE, 2)]
    [InlineData(BoostType.Stripes, ItemsTypes.VERTICAL_STRIPED, 2)]
    [InlineData(BoostType.MulticolorCandy, ItemsTypes.MULTICOLOR, 1)]
    [InlineData(BoostType.Marmalade, ItemsTypes.MARMALADE, 1)]
    public void A_booster_chosen_on_the_map_is_placed_when_the_level_starts_and_spent_once(BoostType type, ItemsTypes kind, int placed)
    {
        var host = MapWith(LevelText.Plain(6, 6));
        // Two are owned, so one spend leaves 1. A booster charged for each candy placed would
        // leave 0 for Packages and Stripes.
        Wallet.Add(type, 2);
        Click(host, PreLevel(host, type));
        Assert.True(PreLevel(host, type).checkOn);
        // The choice is marked, but nothing is paid before the level starts.
        Assert.Equal(2, Wallet.Count(type));
        PlayLevel(host);
        Assert.Equal(placed, CountOf(kind));
        Assert.Equal(1, Wallet.Count(type));
        // A reshuffle places the boosters again only when chosen since.
        SessionLinks.Boosters.SetPreBoosts(PlayGame.Lm);
        // The first placement used up the choice, so placing again finds nothing chosen and the
        // count stays at 1.
        Assert.Equal(1, Wallet.Count(type));
    }

    [Fact]
    public void A_choice_cleared_on_the_map_places_nothing()
    {
        var host = MapWith(LevelText.Plain(5, 5));
        Wallet.Add(BoostType.Packages, 1);
        Click(host, PreLevel(host, BoostType.Packages));
        // The second click takes the choice back, so the level starts with no packages and the
        // wallet untouched.
        Click(host, PreLevel(host, BoostType.Packages));
        PlayLevel(host);
        Assert.Equal(0, CountOf(ItemsTypes.PACKAGE));
        Assert.Equal(1, Wallet.Count(BoostType.Packages));
    }

    [Theory]
    // A preset colour on every cell, but on (0,3) when one plain candy is left: the striped candies placed.
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Only_plain_candies_turn_never_presets_and_fewer_when_fewer_are_left(int plainCells, int striped)
    {
        var rows = PlayGame.Quiet(4, 4);
        // Cuts the preset from the first cell of the last row and keeps the rest from the first
        // space on: "o#0 o#1 o#2 o#3" would become "o o#1 o#2 o#3". That leaves one candy that may
        // change, although Stripes would place two.
        if (plainCells == 1) rows[3] = "o" + rows[3][rows[3].IndexOf(' ')..];
        var host = MapWith(rows);
        Wallet.Add(BoostType.Stripes, 1);
        Click(host, PreLevel(host, BoostType.Stripes));
        PlayLevel(host);
        Assert.Equal(striped, CountOf(ItemsTypes.VERTICAL_STRIPED));
        // A preset candy must never be the one that turned striped, whichever direction was drawn.
        Assert.Equal(0, CountOf(ItemsTypes.VERTICAL_STRIPED, presetOnly: true));
        // Spent only when a candy changed.
        Assert.Equal(1 - striped, Wallet.Count(BoostType.Stripes));
    }

    [Fact]
    public void A_choice_without_a_booster_owned_places_nothing_and_the_count_stays_at_zero()
    {
        var host = MapWith(LevelText.Plain(5, 5));
        // Sets the choice directly, without a button or anything in the wallet, so the start of
        // the level meets a choice that cannot be paid for.
        Current.Choose(BoostType.Packages, true);
        PlayLevel(host);
        Assert.Equal(0, CountOf(ItemsTypes.PACKAGE));
        // Read from PlayerPrefs itself, so a count that went below zero would show.
        Assert.Equal(0, PlayerPrefs.GetInt("Packages"));
    }

    [Fact]
    public void Pre_level_buttons_choose_nothing_in_play()
    {
        var host = MapWith(LevelText.Plain(5, 5));
        PlayLevel(host);
        Wallet.Add(BoostType.Packages, 1);
        // The level is already running, so the button is looked up inside the play popup and
        // activated directly. The booster is owned, which leaves the game state as the reason to
        // refuse.
        OnMapButtonInPlay(BoostType.Packages).ActivateBoost();
        Assert.False(Current.IsChosen(BoostType.Packages));
    }

    private static BoostIcon OnMapButtonInPlay(BoostType type) =>
        PopupButtons.Popup("MenuPlay").transform.FindDeep("Boost" + type)!.gameObject.GetComponent<BoostIcon>()!;

    [Fact]
    public void A_striped_booster_gives_both_directions_about_half_each()
    {
        // The fixed seed makes the draws the same on each run.
        LevelText.Start(seed: 11);
        var vertical = 0;
        const int draws = 2000;
        for (var i = 0; i < draws; i++)
        {
            var kind = LevelBoosters.KindOf(BoostType.Stripes);
            Assert.True(kind is ItemsTypes.VERTICAL_STRIPED or ItemsTypes.HORIZONTAL_STRIPED, kind.ToString());
            if (kind == ItemsTypes.VERTICAL_STRIPED) vertical++;
        }
        // The range is 900 to 1100 of 2000. An even draw strays from 1000 by about 22 as a
        // standard deviation, so only a real bias falls outside.
        Assert.InRange(vertical, draws * 0.45, draws * 0.55);
    }
}
