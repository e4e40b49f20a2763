namespace Fondara.Game.Session;

/// <summary>Debug switches, loaded from "Scriptable/DebugSettings".</summary>
public class DebugSettings
{
    public const string ResourceName = "Scriptable/DebugSettings";

    /// <summary>Debug keys (S: next board) work while playing.</summary>
    public bool enableKeys = true;
    public bool DestroyLog;
    public bool FallingLog;
}
