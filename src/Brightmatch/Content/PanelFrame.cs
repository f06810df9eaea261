using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The parts of a panel's look made by <see cref="UiKit.Frame"/>.</summary>
public sealed record PanelFrame(GameObject Root, Transform Box, Text Title, Image Backdrop);
