namespace Fondara.Game.Levels;

/// <summary>The authored level list: level n is the entry at index n − 1.</summary>
public class LevelScriptable
{
    public List<LevelData> levels = new();

    /// <summary>An older form of a level record; kept in the data model, not used in play.</summary>
    public class LevelKeeper
    {
        public string target = "";
        public LIMIT limitType = LIMIT.MOVES;
        public int limit;
        public int colorLimit;
        public int[] stars = new int[3];
        public bool marmalade;
        public string collectCount = "";
        public List<FieldData> fields = new();
    }
}
