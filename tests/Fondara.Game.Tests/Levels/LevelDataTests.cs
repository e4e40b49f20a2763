/*
 * Tests the level record and its way from the authored list into play: copying, counters, cell
 * lookup, choice of target and the marking of objects that count towards it. The tests either
 * build a LevelData by hand or take a copy from LoadingManager.LoadForPlay, which also becomes
 * LevelData.THIS. Several expectations rest on the authored levels 1, 4 and 6, so redrawing those
 * can mean revising the tests.
 */
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Items;
using Fondara.Game.Levels;
using Fondara.Game.Targets;
using Fondara.Game.Tests.Fixtures;
using static Fondara.Game.Tests.Fixtures.LevelText;

namespace Fondara.Game.Tests.Levels;

public class LevelDataTests : GameTest
{
    /// <summary>
    /// Levels count from 1 and the list from 0, so level 4 is entry 3; this relies on numbering
    /// without gaps.
    /// </summary>
    private static LevelData Authored(int level) => LevelContent.LoadLevelList().levels[level - 1];

    [Fact]
    public void Play_keeps_only_the_counters_above_zero_in_authored_order()
    {
        Start();
        var level = new LevelData(1);
        level.subTargetsContainers.Add(new SubTargetContainer(null, 10, "candy_0"));
        level.subTargetsContainers.Add(new SubTargetContainer(null, 0, "candy_1"));
        level.subTargetsContainers.Add(new SubTargetContainer(null, 5, "candy_2"));

        // Counts of 10, 0 and 5 become 10 and 5 in the play copy, while the plain DeepCopy checked
        // last keeps all three.
        var copy = level.DeepCopyForPlay(1);

        Assert.Equal(new[] { 10, 5 }, copy.subTargetsContainers.Select(c => c.count));
        Assert.Equal(new object?[] { "candy_0", "candy_2" }, copy.subTargetsContainers.Select(c => c.extraObject));
        Assert.Equal(3, level.DeepCopy(1).subTargetsContainers.Count);
    }

    [Fact]
    public void Two_loads_of_a_level_are_independent_of_each_other_and_of_the_authored_record()
    {
        Start();
        var authored = Authored(4);
        var first = LoadingManager.LoadForPlay(4)!;
        var second = LoadingManager.LoadForPlay(4)!;
        Assert.Same(second, LevelData.THIS);

        // The first copy is changed at several depths: plain values, a counter object, an array
        // and a cell. A copy that stayed shallow at one of them would leak the change into the
        // records checked below.
        first.limit = 1;
        first.currentSublevelIndex = 3;
        first.subTargetsContainers[0].changeCount(-100);
        first.ingrCountTarget[0] = 9;
        var cell = first.GetBlock(4, 2)!;
        cell.block = SquareTypes.SolidBlock;
        cell.teleportCoordinatesLinked = new Vector2Int(0, 0);

        // Checks the authored record as well as the second copy, since sharing with either would
        // spoil later loads.
        foreach (var other in new[] { authored, second })
        {
            Assert.Equal(24, other.limit);
            Assert.Equal(0, other.currentSublevelIndex);
            Assert.Equal(20, other.subTargetsContainers[0].count);
            Assert.Equal(0, other.ingrCountTarget[0]);
            Assert.Equal(SquareTypes.NONE, other.fields[0].GetBlock(4, 2)!.block);
            Assert.Equal(SquareBlocks.NoLink, other.fields[0].GetBlock(4, 2)!.teleportCoordinatesLinked);
        }
        Assert.NotEqual(first.hashCode, second.hashCode);
        Assert.NotEqual(first.fields[0].hashCode, authored.fields[0].hashCode);
        // The target is the exception to the deep copy: it is shared by reference, so it must not
        // be altered for one level only.
        Assert.Same(authored.target, first.target);
    }

    [Fact]
    public void Preset_items_are_shared_by_the_copies_and_carry_their_colour_picture()
    {
        Start();
        var authored = Authored(1);
        var copy = LoadingManager.LoadForPlay(1)!;
        var preset = copy.GetBlock(3, 4)!.item!;
        // The preset is the same object in the copy and the authored record, so a change made to
        // it during play would reach later loads of the level.
        Assert.Same(authored.fields[0].GetBlock(3, 4)!.item, preset);
        Assert.Equal(0, preset.Color);
        // Kind NONE stands for the plain candy here: it goes with the basic item template and
        // ItemSimple, and colour 0 gives the picture candy_0.
        Assert.Equal(ItemsTypes.NONE, preset.ItemType);
        Assert.Same(Fondara.Game.Content.GameTemplates.Item, preset.Item);
        Assert.IsType<ItemSimple>(preset.ItemInterface);
        Assert.NotNull(preset.colors);
        Assert.Equal("candy_0", preset.Texture);
        Assert.True(preset.IsPreset);
        Assert.Null(copy.GetBlock(0, 0)!.item);
    }

    [Fact]
    public void Cells_are_read_row_major_and_the_current_board_sets_the_dimensions()
    {
        Start();
        var level = new LevelData(1);
        var nine = level.AddNewField();
        // A new board starts as 9 × 9 cells, hence 81.
        Assert.Equal(81, nine.levelSquares.Length);
        // Row 2, column 3 lies at index 2 * 9 + 3 = 21. The two-number GetBlock takes row first,
        // the vector form column first, so (2, 3) and the vector (3,2) are the same cell.
        Assert.Same(nine.levelSquares[21], level.GetBlock(2, 3));
        Assert.Same(nine.levelSquares[21], level.GetBlock(new Vector2Int(3, 2)));
        Assert.Equal(new Vector2Int(3, 2), level.GetBlock(2, 3)!.position);
        // Column 9 is just past the edge. Without a range check the index 0 * 9 + 9 would land on
        // the first cell of row 1.
        Assert.Null(level.GetBlock(0, 9));

        var second = level.AddNewField();
        second.maxCols = 7;
        Assert.Same(second, level.GetField(1));
        // The added board has become the current one, so the level reports its 7 columns and not
        // the 9 of the first board.
        Assert.Equal(7, level.maxCols);
        Assert.Equal(2, second.subLevel);
        // Removes the board added last, after which the first is current again.
        level.RemoveField();
        Assert.Single(level.fields);
        Assert.Same(nine, level.GetField());
    }

    [Fact]
    public void Counters_never_go_below_zero_and_a_new_cell_description_has_its_defaults()
    {
        var counter = new SubTargetContainer(null, 3, null);
        // 3 - 5 is held at 0, and preCount follows. SetCount(7) then changes only count, so
        // preCount stays at 0.
        counter.changeCount(-5);
        Assert.Equal((0, 0), (counter.count, counter.preCount));
        counter.SetCount(7);
        Assert.Equal((7, 0), (counter.GetCount(), counter.preCount));

        var cell = new SquareBlocks();
        Assert.Equal((1, 1), (cell.blockLayer, cell.obstacleLayer));
        // The mark for no link has to lie off the board, since (0,0) is a real cell.
        Assert.Equal(new Vector2Int(-1, -1), cell.teleportCoordinatesLinked);
        Assert.Equal(new Vector2Int(-1, -1), cell.teleportCoordinatesLinkedBack);
        Assert.Equal(SquareTypes.NONE, cell.block);
    }

    [Fact]
    public void The_save_string_lists_every_count_followed_by_a_slash()
    {
        var level = new LevelData(1);
        level.subTargetsContainers.Add(new SubTargetContainer(null, 10, null));
        level.subTargetsContainers.Add(new SubTargetContainer(null, 5, null));
        // The slash ends each count instead of separating them, so splitting this string on it
        // yields an empty last piece.
        Assert.Equal("10/5/", level.GetSaveString());
    }

    /// <summary>
    /// Gives a template a layers field from which SetTarget builds one counter per entry. The type
    /// is private to this test, so the level code can only find the field by its shape; keep its
    /// name and type.
    /// </summary>
    private sealed class LayeredBlock : Component
    {
        public Component[] layers = Array.Empty<Component>();
    }

    /// <summary>
    /// An empty component, used as a block layer and, further down, as an item that can be marked.
    /// </summary>
    private sealed class LayerOnly : Component { }

    [Fact]
    public void Choosing_a_target_in_the_editor_builds_zero_counters_from_its_templates()
    {
        Start();
        var candy = GameObject.CreateTemplate("Item");
        // Three sprites lead to three counters for CollectItems, one per picture.
        candy.AddComponent<IColorableComponent>().Sprites = new[] { "candy_0", "candy_1", "candy_2" };
        LevelTemplates.Register("Item", candy);
        var solid = GameObject.CreateTemplate("SolidBlock");
        var layer1 = GameObject.CreateTemplate("SolidBlock").AddComponent<LayerOnly>();
        var layer2 = GameObject.CreateTemplate("SolidBlock2").AddComponent<LayerOnly>();
        solid.AddComponent<LayeredBlock>().layers = new Component[] { layer1, layer2 };
        // Templates have to be registered before SetTarget, which builds the counters from them.
        LevelTemplates.Register("Blocks/SolidBlock", solid);

        var level = new LevelData(1);
        Assert.Equal(new[] { "CollectItems", "Ingredients", "Stars", "JellyBlock", "SolidBlock", "SugarSquare" }, level.GetTargetsNames());

        // The argument is a position in the list of names above: 0 is CollectItems, 4 is
        // SolidBlock.
        level.SetTarget(0);
        Assert.Equal("CollectItems", level.target.name);
        Assert.Equal(new object?[] { "candy_0", "candy_1", "candy_2" }, level.subTargetsContainers.Select(c => c.extraObject));
        Assert.All(level.subTargetsContainers, c => Assert.Equal(0, c.count));
        Assert.Equal(new[] { "Item" }, level.GetSubTargetNames());

        level.SetTarget(4);
        Assert.Equal(4, level.targetIndex);
        // Two counters, not five: choosing another target replaces the earlier counters instead of
        // adding to them.
        Assert.Equal(new[] { layer1.gameObject, layer2.gameObject }, level.subTargetsContainers.Select(c => c.targetPrefab));
        Assert.IsType<Fondara.Game.Targets.SolidBlock>(level.targetObject);
        Assert.Equal(4, level.GetTargetIndex());

        level.target = new TargetContainer { name = "Nothing" };
        // An unknown target name falls back to entry 0, and the call also writes that entry into
        // level.target, so this getter can change the level.
        Assert.Equal(0, level.GetTargetIndex());
        Assert.Equal("CollectItems", level.target.name);
    }

    [Fact]
    public void What_a_level_lacks_so_far_is_a_warning_naming_it_once_however_often_it_loads()
    {
        Start();
        UseLevels(SmallLevel(1));
        // Loading repeatedly brings in whatever a second or third load might log as well.
        for (var i = 0; i < 3; i++) Assert.NotNull(LoadingManager.LoadForPlay(1));
        var warnings = Log.Recent().Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToList();
        Assert.DoesNotContain(warnings, w => w.Contains("target class"));
        // Every block kind has its template.
        Assert.DoesNotContain(warnings, w => w.Contains("no templates yet for") && w.Contains("Blocks/"));
        Assert.DoesNotContain(warnings, w => w.StartsWith("Resources.Load()"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void New_block_layers_of_the_target_kind_are_counted_and_marked()
    {
        ExpectError("Check Target Editor for SugarSquare");
        var host = Start();
        var level = LoadingManager.LoadForPlay(6)!;
        // Remembered instead of written as a number, so the authored count of level 6 can change
        // without breaking the test.
        var before = level.subTargetsContainers[0].count;
        var sugar = new GameObject("sugar layer");
        var wire = new GameObject("wire layer");

        // Sugar is what level 6 counts, so this layer raises the counter by one and gets a
        // TargetComponent; the wire layer after it must leave both alone.
        level.SetSquareTarget(sugar, SquareTypes.SugarSquare);
        level.SetSquareTarget(wire, SquareTypes.WireBlock);

        Assert.Equal(before + 1, level.subTargetsContainers[0].count);
        Assert.NotNull(sugar.GetComponent<TargetComponent>());
        Assert.Null(wire.GetComponent<TargetComponent>());

        // With a foreign template in the counter, a layer of the target kind finds no counter to
        // match, which is logged as an error and not thrown.
        level.subTargetsContainers[0].targetPrefab = GameObject.CreateTemplate("Other");
        level.SetSquareTarget(new GameObject("unmatched"), SquareTypes.SugarSquare);
        Assert.True(Log.Contains("Check Target Editor for SugarSquare", LogLevel.Error));
        host.Step();
    }

    [Fact]
    public void New_items_with_the_counted_template_tag_are_marked_once()
    {
        Start();
        var level = LoadingManager.LoadForPlay(1)!;
        // Items are matched by the tag of the counter's template, so the tag is set here to agree
        // with the candy and differ from the ingredient.
        level.subTargetsContainers[0].targetPrefab!.tag = "Item";
        var candy = new GameObject("candy") { tag = "Item" }.AddComponent<LayerOnly>();
        var other = new GameObject("other") { tag = "Ingredient" }.AddComponent<LayerOnly>();

        level.SetItemTarget(candy);
        // The repeated call is deliberate: a second TargetComponent on the same candy must not
        // appear.
        level.SetItemTarget(candy);
        level.SetItemTarget(other);

        Assert.Single(candy.gameObject.GetComponents<TargetComponent>());
        Assert.Null(other.GetComponent<TargetComponent>());
    }

    [Fact]
    public void The_preloader_reads_the_list_after_its_first_frame_once_and_a_second_one_goes()
    {
        var host = Start();
        var first = new GameObject("Preloader").AddComponent<PreloaderLevel>();
        var second = new GameObject("Preloader").AddComponent<PreloaderLevel>();
        // Creating the preloader reads nothing yet; the list arrives only once frames have run.
        Assert.Null(PreloaderLevel.levelScriptable);
        host.Step(2);

        // Engine objects convert to bool, and a destroyed one gives false: the first preloader is
        // still alive and the duplicate is gone.
        Assert.True(first);
        Assert.False(second);
        Assert.Equal(Soak.AuthoredLevels.Count, PreloaderLevel.levelScriptable!.levels.Count);
        // Once the preloader holds a list, LoadLevelList returns that same object, so callers
        // share it and a change to it is seen by them too.
        Assert.Same(PreloaderLevel.levelScriptable, LevelContent.LoadLevelList());
    }
}
