namespace DevServer;

/// <summary>How a level's attempt ended.</summary>
internal sealed record LevelEnd(string Result, string LimitKind, int Left, double GoalProgress, int Stars, int BoostsUsed, int ContinuesTaken);
