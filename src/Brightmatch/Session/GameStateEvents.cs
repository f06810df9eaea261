namespace Brightmatch.Session;

/// <summary>A parameterless session callback.</summary>
public delegate void GameStateEvents();
