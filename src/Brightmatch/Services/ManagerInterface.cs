namespace Brightmatch.Services;

/// <summary>What every manager on the host offers.</summary>
public interface ManagerInterface
{
    /// <summary>Starts the manager's work; most managers have nothing to do here.</summary>
    void Init();

    /// <summary>Returns the manager's bus to its kept registrations.</summary>
    void ClearEvent();
}
