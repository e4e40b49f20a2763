using Fondara.Engine;

namespace Fondara.Game.Levels;

/// <summary>One counter of a level's target: a thing to collect or clear and how many are still required.</summary>
public class SubTargetContainer
{
    /// <summary>Object template of the thing counted.</summary>
    public GameObject? targetPrefab;
    /// <summary>Amount still required.</summary>
    public int count;
    /// <summary>Copy of count taken at the last changeCount.</summary>
    public int preCount;
    /// <summary>What represents this counter on the panel, usually a sprite name.</summary>
    public object? extraObject;

    public SubTargetContainer(GameObject? targetPrefab, int count, object? extraObject)
    {
        this.targetPrefab = targetPrefab;
        this.count = count;
        preCount = count;
        this.extraObject = extraObject;
    }

    /// <summary>Adds i to count, never going below 0, and copies it into preCount.</summary>
    public void changeCount(int i)
    {
        count = Math.Max(count + i, 0);
        preCount = count;
    }

    /// <summary>A collected thing has reached the panel: the number shown drops by one, never below 0. What is still to count (preCount) is left alone.</summary>
    public void ShowOneLess() => count = Math.Max(count - 1, 0);

    public int GetCount() => count;

    public void SetCount(int i) => count = i;

    /// <summary>True when the counted template is a cell or block layer.</summary>
    public bool IsTargetSquare() => TemplateKinds.IsCell(targetPrefab);

    public SubTargetContainer DeepCopy() => new(targetPrefab, count, extraObject);
}
