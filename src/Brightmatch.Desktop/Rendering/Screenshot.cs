using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG (TakeScreenshot ignores folders, so read the screen).</summary>
internal static class Screenshot
{
    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"screenshot '{full}' could not be written: {e.Message}");
            return;
        }
        // drawing is batched until EndDrawing: flush it so the picture holds this frame
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                Debug.LogError($"screenshot '{full}' could not be written");
            else
                Debug.Log($"screenshot saved: {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
