using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Meta.Map;

/// <summary>Where the character stands, its jumps and its walk to the newest level after a win.</summary>
public partial class LevelsMap
{
    /// <summary>
    /// The map shows: the buttons show the stored stars, the character stands one level short of the newest and,
    /// after a win, walks there (otherwise it is put there), and the camera looks at it.
    /// </summary>
    private void EnterMap()
    {
        RefreshLevels();
        var last = GetLastestReachedLevel();
        if (last == 0) return;
        var start = Math.Max(1, last - 1);
        if (IsLevelLocked(start)) Log.Warning(string.Format("Can't jump to locked level number {0}.", start));
        else PlaceCharacter(start);
        if (last >= 2 && CrosssceneData.win) WalkTo(last);
        else Teleport(last, false);
        if (WaypointsMover is not null) MapCamera?.CenterOn(WaypointsMover.transform.position);
    }

    /// <summary>Sends the character to a level: at once, or walking, as <see cref="TranslationType"/> says.</summary>
    public void GoToLevel(int number)
    {
        if (Level(number) is null || IsLevelLocked(number))
        {
            Log.Warning(string.Format("Can't jump to locked level number {0}.", number));
            return;
        }
        if (TranslationType == TranslationType.Teleportation) Teleport(number, true);
        else WalkTo(number);
    }

    /// <summary>
    /// The character walks from the level before <paramref name="number"/> to it; on arrival the level is reached,
    /// the won level's walk is done with (so entering the map again does not walk nor announce it again), and
    /// <see cref="OnLevelReached"/> is raised.
    /// </summary>
    private void WalkTo(int number)
    {
        CharacterLevel = Level(number - 1) ?? CharacterLevel;
        if (Level(number) is null || IsLevelLocked(number))
        {
            Log.Warning(string.Format("Can't go to locked level number {0}.", number));
            return;
        }
        if (WaypointsMover is null || CharacterLevel is null)
        {
            Teleport(number, false);
            Arrived(number);
            return;
        }
        WaypointsMover.Move(CharacterLevel.Number, number, () => Arrived(number));
    }

    private void Arrived(int number)
    {
        CrosssceneData.win = false;
        RaiseLevelReached(number);
        CharacterLevel = Level(number);
        RaiseOnLevelReached();
    }

    private void Teleport(int number, bool raise)
    {
        if (Level(number) is not { } level) return;
        PlaceCharacter(number);
        if (raise) RaiseLevelReached(level.Number);
    }

    private void PlaceCharacter(int number)
    {
        if (Level(number) is not { } level) return;
        CharacterLevel = level;
        WaypointsMover?.Place(number);
    }
}
