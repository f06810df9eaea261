namespace Brightmatch.Platform;

/// <summary>
/// Text messages from the app's native side (on the desktop: automation scripts and the host), addressed to an
/// object by name and a method of its behaviours, as the phone's native bridge delivers them.
/// </summary>
public static class NativeBridge
{
    /// <summary>Delivers on the frame thread at the start of the next frame; callable from any thread.</summary>
    public static void Send(string objectName, string method, string text)
    {
        Engine.Current.Post(() => Deliver(objectName, method, text));
    }

    internal static void Deliver(string objectName, string method, string text)
    {
        var target = GameObject.Find(objectName);
        if (target is null)
        {
            Debug.LogWarning($"native message {method}({text}): no object named '{objectName}'");
            return;
        }
        target.SendMessage(method, text);
    }
}
