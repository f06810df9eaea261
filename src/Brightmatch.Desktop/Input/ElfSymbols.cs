/*
 * Finds the values of named symbols by walking an ELF image held in memory. Read loads the whole
 * file and gives Collect a dictionary to fill; Collect goes through the section headers and, in
 * each symbol table, looks up every entry's name through Name in the linked string table.
 * GlfwMouseHook subtracts one value from the address of a loaded export to get the library's load
 * base, then adds another to reach a function that it calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brightmatch.Desktop.Input;

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF shared library.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The section type of the full symbol table; the dynamic table has another type and is passed
    /// over.
    /// </summary>
    private const uint SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>The symbols of <paramref name="names"/> the file's symbol table holds (a stripped file: none).</summary>
    public static Dictionary<string, ulong> Read(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        try
        {
            // Offsets taken from the file are not checked one by one: a slice or search starting
            // outside the array throws ArgumentOutOfRangeException, and the catch below drops even
            // the symbols already found.
            Collect(File.ReadAllBytes(path), names, found);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            // unreadable or not laid out as expected: no symbols
            found.Clear();
        }
        return found;
    }

    private static void Collect(byte[] elf, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        // "\x7fELF", 64-bit, little-endian
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1)
            return;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (var i = 0; i < count; i++)
        {
            var header = elf.AsSpan((int)(sections + i * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
            var size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            // The link field is the index of the section header that describes this table's names:
            // with headers at 1000 and link 5, it is read at 1320.
            var strings = elf.AsSpan((int)(sections + link * SectionHeaderSize), SectionHeaderSize);
            var stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]);
            // Only whole entries are read: a size of 60 gives those at 0 and 24, and the last 12
            // bytes are left.
            for (var s = offset; s + SymbolSize <= offset + size; s += SymbolSize)
            {
                var symbol = elf.AsSpan((int)s, SymbolSize);
                var name = Name(elf, stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // An undefined symbol has value 0 and no address to offer; of several entries with
                // one name, the last wins.
                if (value != 0 && names.Contains(name))
                    found[name] = value;
            }
        }
    }

    private static string Name(byte[] elf, long at)
    {
        var end = Array.IndexOf(elf, (byte)0, (int)at);
        return end < 0 ? "" : Encoding.ASCII.GetString(elf, (int)at, end - (int)at);
    }
}
