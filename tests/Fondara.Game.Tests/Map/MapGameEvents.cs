/*
 * Records three static events of the map as text in one list, so a test can compare names, level
 * numbers and order at once.
 */
using Fondara.Game.Meta.Map;

namespace Fondara.Game.Tests.Map;

/// <summary>The map's events in the order they were raised.</summary>
public sealed class MapGameEvents
{
    public readonly List<string> raised = new();

    public MapGameEvents()
    {
        LevelsMap.LevelSelected += (_, e) => raised.Add("LevelSelected " + e.Number);
        LevelsMap.LevelReached += (_, e) => raised.Add("LevelReached " + e.Number);
        LevelsMap.OnLevelReached += () => raised.Add("OnLevelReached");
    }
}
