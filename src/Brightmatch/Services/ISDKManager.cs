namespace Brightmatch.Services;

/// <summary>The SDK bridge's operations that the services call.</summary>
public interface ISDKManager : ManagerInterface
{
    void ShowBanner();
}
