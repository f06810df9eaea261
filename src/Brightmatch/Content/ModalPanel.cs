using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Content;

/// <summary>The parts of a panel made by <see cref="UiKit.Panel"/>.</summary>
public sealed record ModalPanel(GameObject Root, Transform Box, Text Title, PopInPanel Animation);
