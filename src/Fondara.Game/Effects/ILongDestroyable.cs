namespace Fondara.Game.Effects;

/// <summary>An object whose destruction outlives the step that started it; the turn does not close while it runs.</summary>
public interface ILongDestroyable
{
    void SecondPartDestroyAnimation(Action callback);
    bool CanBeStarted();
    bool IsAnimationFinished();
    int GetPriority();
}
