using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>A label that shows a value read every frame (the lives and gems on the map).</summary>
public sealed class LiveLabel : Behaviour
{
    public Func<string>? Source;

    protected override void LateUpdate()
    {
        if (Source is not null && GetComponent<Text>() is { } text)
            text.Value = Source();
    }
}
