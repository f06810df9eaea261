using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>The picture pages on how to play, paged with Next and Back (or Left and Right from the keys); each page has
/// its caption.</summary>
public sealed class Tutorial : Behaviour, ISideArrows
{
    public string[] sprites = [];
    public string[] captions = [];
    public Image? image;
    public Text? caption;
    /// <summary>Shows "page of pages".</summary>
    public Text? pageNumber;
    public int pageIndex;

    protected override void OnEnable()
    {
        pageIndex = 0;
        ShowPage();
    }

    public void Next() => Turn(1);

    public void Back() => Turn(-1);

    void ISideArrows.StepSideways(int direction) => Turn(direction);

    private void Turn(int by)
    {
        pageIndex = Math.Clamp(pageIndex + by, 0, Math.Max(0, sprites.Length - 1));
        ShowPage();
    }

    private void ShowPage()
    {
        if (sprites.Length == 0)
            return;
        if (image is not null)
            image.Sprite = sprites[pageIndex];
        if (caption is not null)
            TextLabel.Show(caption, pageIndex < captions.Length ? captions[pageIndex] : "");
        if (pageNumber is not null)
            pageNumber.Value = $"{pageIndex + 1} / {sprites.Length}";
    }
}
