using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Audio;

/// <summary>
/// A WAV file image in unmanaged memory. Music streams decode straight from this memory while they play, so it
/// must stay put and outlive every stream made from it.
/// </summary>
internal sealed unsafe class WavImage : IDisposable
{
    public WavImage(short[] pcm)
    {
        var bytes = WavFile.Encode(pcm);
        Length = bytes.Length;
        Data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(Data, bytes.Length));
    }

    public byte* Data { get; private set; }

    public int Length { get; }

    public void Dispose()
    {
        NativeMemory.Free(Data);
        Data = null;
    }
}
