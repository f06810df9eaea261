namespace Brightmatch.Progress;

/// <summary>How the map's marker goes to a level.</summary>
public enum TranslationType
{
    Teleportation = 0,
    Walk = 1,
}
