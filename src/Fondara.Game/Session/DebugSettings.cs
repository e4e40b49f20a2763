namespace Fondara.Game.Session;

/// <summary>Debug switches, loaded from "Scriptable/DebugSettings".</summary>
public class DebugSettings
{
    public const string ResourceName = "Scriptable/DebugSettings";

    /// <summary>Debug keys (S: next board) work while playing.</summary>
    public bool enableKeys = true;
    public bool DestroyLog;
    public bool FallingLog;
    /// <summary>The bonus pattern recogniser writes the grids it compares and the kinds it detects.</summary>
    public bool BonusCombinesShowLog;
}
