namespace Brightmatch.Desktop.Text;

/// <summary>A font file found on the system; <see cref="Index"/> picks the face inside a collection (.ttc).</summary>
public sealed record FontFace(string Path, int Index, string Family)
{
    /// <summary>Reads the face as a standalone font image and the file type Raylib should load it as.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The collection is damaged or lacks the face.</exception>
    public (byte[] Data, string FileType) Load()
    {
        var data = File.ReadAllBytes(Path);
        if (TrueTypeCollection.IsCollection(data))
            data = TrueTypeCollection.ExtractFace(data, Index);
        // CFF-flavoured OpenType starts with "OTTO"; Raylib reads both kinds alike but wants the right name.
        var cff = data.AsSpan().StartsWith("OTTO"u8);
        return (data, cff ? ".otf" : ".ttf");
    }
}
