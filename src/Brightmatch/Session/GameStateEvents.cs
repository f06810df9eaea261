namespace Brightmatch.Board;

/// <summary>A parameterless session callback.</summary>
public delegate void GameStateEvents();
