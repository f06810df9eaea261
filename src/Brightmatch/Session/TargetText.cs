using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>A text that shows what its callback returns, rewritten every frame once a callback is set.</summary>
public sealed class TargetText : Behaviour
{
    public Text? textObject;
    public Func<string>? TextUpdate;

    protected override void Update()
    {
        if (TextUpdate is not null && textObject is not null)
            textObject.Value = TextUpdate();
    }
}
