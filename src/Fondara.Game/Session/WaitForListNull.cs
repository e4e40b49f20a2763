using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>Waits while every element of the list is absent; an empty list waits for ever.</summary>
public class WaitForListNull : CustomYieldInstruction
{
    private readonly IReadOnlyList<object?> list;

    public WaitForListNull(IReadOnlyList<object?> list) => this.list = list;

    public override bool keepWaiting
    {
        get
        {
            for (var i = 0; i < list.Count; i++)
                if (Present(list[i])) return false;
            return true;
        }
    }

    private static bool Present(object? o) => o switch
    {
        null => false,
        GameObject g => g,
        Component c => c,
        _ => true,
    };
}
