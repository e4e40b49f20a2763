namespace Fondara.Game.Session;

/// <summary>A parameterless session event.</summary>
public delegate void GameStateEvents();
