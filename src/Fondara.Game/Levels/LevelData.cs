using System.Runtime.CompilerServices;
using System.Text;
using Fondara.Engine;
using Fondara.Game.Board;
using Fondara.Game.Targets;

namespace Fondara.Game.Levels;

/// <summary>One level: limit, stars, colours, target and its boards. Play works on a deep copy (see LoadingManager).</summary>
public class LevelData
{
    public string Name = "";
    /// <summary>The level last loaded for play.</summary>
    public static LevelData? THIS
    {
        get => HostContext.Current.Instance<LevelData>();
        set => HostContext.Current.SetInstance(value);
    }
    public int levelNum;
    public int hashCode;
    /// <summary>The boards (sub-levels) in play order.</summary>
    public List<FieldData> fields = new();
    public TargetContainer target = new();
    public Target? targetObject;
    public int targetIndex;
    public LIMIT limitType = LIMIT.MOVES;
    /// <summary>Kept from an older format; not read in play.</summary>
    public int[] ingrCountTarget = new int[2];
    /// <summary>Moves or seconds allowed; decreases during play.</summary>
    public int limit = 25;
    public int colorLimit = 5;
    public int star1 = 100;
    public int star2 = 300;
    public int star3 = 500;
    public bool enableMarmalade;
    public int currentSublevelIndex;
    public TargetEditorScriptable? targetEditorObject;
    public List<TargetContainer>? targetEditorArray;
    public List<SubTargetContainer> subTargetsContainers = new();

    public LevelData() => hashCode = RuntimeHelpers.GetHashCode(this);

    public LevelData(int levelNum) : this()
    {
        this.levelNum = levelNum;
        Name = "Level " + levelNum;
    }

    /// <summary>The board being played.</summary>
    public FieldData GetField()
    {
        if (fields.Count > 0) return fields[Math.Clamp(currentSublevelIndex, 0, fields.Count - 1)];
        Log.Error($"LevelData.GetField() :: level {levelNum} has no board");
        return new FieldData(0, 0);
    }

    /// <summary>Makes board <paramref name="index"/> the current one and returns it.</summary>
    public FieldData GetField(int index)
    {
        currentSublevelIndex = index;
        return GetField();
    }

    public int maxRows
    {
        get => GetField().maxRows;
        set => GetField().maxRows = value;
    }

    public int maxCols
    {
        get => GetField().maxCols;
        set => GetField().maxCols = value;
    }

    /// <summary>The cell description at (row, col) of the current board, or null off the board.</summary>
    public SquareBlocks? GetBlock(int row, int col) => GetField().GetBlock(row, col);

    /// <summary>The cell description at (v.x = col, v.y = row) of the current board.</summary>
    public SquareBlocks? GetBlock(Vector2Int v) => GetBlock(v.y, v.x);

    public Target? GetTargetObject() => targetObject;

    /// <summary>Reads the target catalogue into targetEditorObject and targetEditorArray.</summary>
    public void LoadTargetObject()
    {
        targetEditorObject = LevelContent.LoadTargetCatalogue();
        targetEditorArray = targetEditorObject.targets;
    }

    /// <summary>An independent copy of this record for level <paramref name="level"/>; presets and templates are shared.</summary>
    public LevelData DeepCopy(int level)
    {
        LoadTargetObject();
        var copy = (LevelData)MemberwiseClone();
        copy.levelNum = level;
        copy.hashCode = RuntimeHelpers.GetHashCode(copy);
        copy.Name = "Level " + level;
        copy.fields = new List<FieldData>(fields.Count);
        foreach (var field in fields) copy.fields.Add(field.DeepCopy());
        copy.target = FindCatalogueEntry(target.name) ?? target.DeepCopy();
        copy.subTargetsContainers = CopyCounters(onlyAboveZero: false);
        copy.ingrCountTarget = (int[])ingrCountTarget.Clone();
        copy.targetObject = TargetFactory.Create(copy.target.name);
        return copy;
    }

    /// <summary>A deep copy that keeps only the counters still above 0, in authored order.</summary>
    public LevelData DeepCopyForPlay(int level)
    {
        var copy = DeepCopy(level);
        copy.subTargetsContainers = CopyCounters(onlyAboveZero: true);
        return copy;
    }

    /// <summary>Gives the target object the counters and prepares it.</summary>
    public void InitTargetObjects()
    {
        if (targetObject == null)
        {
            Log.Error("Check the target name or create class " + target.name);
            return;
        }
        targetObject.subTargetContainers = subTargetsContainers.ToArray();
        if (targetObject.subTargetContainers.Length > 0) targetObject.InitTarget();
        else Log.Warning("set " + target.name + " more than 0");
    }

    /// <summary>Marks a new item for the target when a counter still needs things with its template's tag.</summary>
    public void SetItemTarget(Component item)
    {
        foreach (var counter in subTargetsContainers)
        {
            // Block layers share the items' tag: a block target never marks items.
            if (counter.targetPrefab == null || counter.count <= 0 || targetObject is { CountsItems: false } || !item.CompareTag(counter.targetPrefab.tag)) continue;
            if (item.GetComponent<TargetComponent>() == null) item.gameObject.AddComponent<TargetComponent>();
        }
    }

    /// <summary>Counts a new block layer of <paramref name="type"/> for a block target and marks it.</summary>
    public void SetSquareTarget(GameObject obj, SquareTypes type)
    {
        var typeName = type.ToString();
        if (target.name.Length == 0 || !typeName.Contains(target.name, StringComparison.Ordinal)) return;
        foreach (var counter in subTargetsContainers)
        {
            if (counter.targetPrefab == null || !typeName.Contains(counter.targetPrefab.name, StringComparison.Ordinal)) continue;
            counter.changeCount(1);
            obj.AddComponent<TargetComponent>();
            return;
        }
        Log.Error("Check Target Editor for " + typeName);
    }

    /// <summary>The pictures of the target panel: one per counter that has one, in counter order.</summary>
    public string[] GetTargetSprites()
    {
        var sprites = new List<string>(subTargetsContainers.Count);
        foreach (var counter in subTargetsContainers)
            if (counter.extraObject is string sprite) sprites.Add(sprite);
        return sprites.ToArray();
    }

    // ---- Level editor ----

    /// <summary>Appends a new 9 × 9 board and returns it.</summary>
    public FieldData AddNewField()
    {
        var field = new FieldData { subLevel = fields.Count + 1 };
        fields.Add(field);
        return field;
    }

    public void RemoveField()
    {
        if (fields.Count > 0) fields.RemoveAt(fields.Count - 1);
    }

    /// <summary>Takes catalogue entry <paramref name="index"/> as the target and rebuilds the counters, all at 0.</summary>
    public void SetTarget(int index)
    {
        if (targetEditorArray == null) LoadTargetObject();
        var catalogue = targetEditorArray!;
        subTargetsContainers.Clear();
        if (index < 1) index = 0;
        if (index >= catalogue.Count)
        {
            Log.Error("LevelData.SetTarget() :: the target catalogue has no entry " + index);
            return;
        }
        target = catalogue[index];
        targetIndex = index;
        targetObject = TargetFactory.Create(target.name);
        if (targetObject == null) Log.Error("Check the target name or create class " + target.name);
        else Log.Info("create target " + targetObject);

        var templates = ExpandLayers(target.prefabs);
        var colors = templates.Count == 1 ? TemplateKinds.ColorComponent(templates[0]) : null;
        if (colors != null)
        {
            foreach (var sprite in colors.Sprites) subTargetsContainers.Add(new SubTargetContainer(templates[0], 0, sprite));
            return;
        }
        foreach (var template in templates)
            subTargetsContainers.Add(new SubTargetContainer(template, 0, TemplateKinds.IsItem(template) ? TemplateKinds.FirstSprite(template) : null));
    }

    public void SetTargetFromArray() => SetTarget(IndexOfTarget(target.name));

    /// <summary>The catalogue index of the current target; with none, the target becomes entry 0.</summary>
    public int GetTargetIndex()
    {
        var index = IndexOfTarget(target.name);
        if (index >= 0) return index;
        SetTarget(0);
        return 0;
    }

    public string[] GetTargetsNames()
    {
        if (targetEditorArray == null) LoadTargetObject();
        var names = new string[targetEditorArray!.Count];
        for (var i = 0; i < names.Length; i++) names[i] = targetEditorArray[i].name;
        return names;
    }

    public string[] GetSubTargetNames()
    {
        var names = new string[target.prefabs.Count];
        for (var i = 0; i < names.Length; i++) names[i] = target.prefabs[i] ? target.prefabs[i].name : "";
        return names;
    }

    /// <summary>Every counter's count followed by "/": counters 10 and 5 give "10/5/".</summary>
    public string GetSaveString()
    {
        var text = new StringBuilder();
        foreach (var counter in subTargetsContainers) text.Append(counter.count).Append('/');
        return text.ToString();
    }

    private int IndexOfTarget(string name)
    {
        if (targetEditorArray == null) LoadTargetObject();
        for (var i = 0; i < targetEditorArray!.Count; i++)
            if (targetEditorArray[i].name == name) return i;
        return -1;
    }

    private TargetContainer? FindCatalogueEntry(string name)
    {
        if (targetEditorArray == null) return null;
        foreach (var entry in targetEditorArray)
            if (entry.name == name) return entry;
        return null;
    }

    private List<SubTargetContainer> CopyCounters(bool onlyAboveZero)
    {
        var copies = new List<SubTargetContainer>(subTargetsContainers.Count);
        foreach (var counter in subTargetsContainers)
            if (!onlyAboveZero || counter.count > 0) copies.Add(counter.DeepCopy());
        return copies;
    }

    /// <summary>The templates with every layered block replaced by its layers: layers first, then the others in order.</summary>
    private static List<GameObject> ExpandLayers(List<GameObject> prefabs)
    {
        var layers = new List<GameObject>();
        var others = new List<GameObject>();
        foreach (var template in prefabs)
        {
            if (!template) continue;
            var ofTemplate = TemplateKinds.LayersOf(template);
            if (ofTemplate != null) layers.AddRange(ofTemplate);
            else others.Add(template);
        }
        layers.AddRange(others);
        return layers;
    }
}
