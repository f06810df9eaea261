namespace Brightmatch.Desktop.Rendering;

/// <summary>How different a frame would look from the one on the screen.</summary>
public enum FrameChange
{
    /// <summary>Nothing has moved by half a pixel or changed colour by a step of 255.</summary>
    None,

    /// <summary>Only a drift: nothing has moved by two pixels or changed colour by four steps.</summary>
    Slight,

    /// <summary>Something appeared, went or moved further.</summary>
    Large,
}
