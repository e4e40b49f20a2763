namespace Fondara.Engine;

/// <summary>One clip the game asked to play: its mixer group, the game time and the linear volume it got.</summary>
public readonly record struct PlayedClip(string clip, string group, float time, float volume);
