namespace Fondara.Game.Levels;

/// <summary>The target catalogue: every kind of target a level can have.</summary>
public class TargetEditorScriptable
{
    public List<TargetContainer> targets = new();
}
