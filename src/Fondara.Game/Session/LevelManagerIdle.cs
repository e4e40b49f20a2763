using System.Collections;
using Fondara.Engine;

namespace Fondara.Game.Session;

/// <summary>The idle hint that shows fall directions while nobody plays.</summary>
public partial class LevelManager
{
    private Coroutine? idleDirectionRoutine;

    /// <summary>Stops a running idle hint and starts a new one.</summary>
    public void RestartIdleItemsDirection()
    {
        StopCoroutine(idleDirectionRoutine);
        idleDirectionRoutine = StartCoroutine(IdleItemsDirection());
    }

    public IEnumerator IdleItemsDirection()
    {
        yield break;
    }
}
