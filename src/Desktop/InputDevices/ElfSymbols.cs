/*
 * Looks up named symbols in an ELF file on disk by walking its section headers. Find checks the
 * file header, loads the section table, then reads each symbol table together with the string
 * table it links to and matches names against the wanted ones. The bytes come through Read, whose
 * result can be shorter than asked, so the symbol and name steps go by the lengths that came back.
 */
using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Desktop.InputDevices;

/// <summary>Reads the symbol tables (<c>.symtab</c> and <c>.dynsym</c>) of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int DynamicSymbols = 11;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>Each wanted name's value (its address relative to the file's load address); names not there are left out.</summary>
    public static Dictionary<string, long> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, long>();
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 64);
        // Bytes 4 and 5 give the class (2 is 64-bit) and byte order (1 is little-endian); the
        // fixed offsets below hold only for that layout, so other files yield an empty result.
        if (header.Length < 64 || !header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1)
            return found;
        var sectionsAt = BinaryPrimitives.ReadInt64LittleEndian(header.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, count * SectionHeaderSize);
        for (var i = 0; i < count && found.Count < names.Count; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            var type = BinaryPrimitives.ReadInt32LittleEndian(section[4..]);
            if (type is not (SymbolTable or DynamicSymbols))
                continue;
            var symbols = Read(file, BinaryPrimitives.ReadInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadInt64LittleEndian(section[0x20..]));
            // The link field is the index of the section holding this table's names: index 5
            // starts at byte 5 × 64 = 320.
            var link = sections.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(section[0x28..]) * SectionHeaderSize, SectionHeaderSize);
            var strings = Read(file, BinaryPrimitives.ReadInt64LittleEndian(link[0x18..]), (int)BinaryPrimitives.ReadInt64LittleEndian(link[0x20..]));
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                var value = BinaryPrimitives.ReadInt64LittleEndian(symbol[8..]);
                var nameAt = BinaryPrimitives.ReadInt32LittleEndian(symbol);
                // An imported symbol has value 0, so no address here, and name offset 0 means
                // unnamed.
                if (value == 0 || nameAt <= 0 || nameAt >= strings.Length)
                    continue;
                // Names end at a zero byte; without one, the name runs to the end of the table.
                var end = Array.IndexOf(strings, (byte)0, nameAt);
                var name = System.Text.Encoding.ASCII.GetString(strings, nameAt, (end < 0 ? strings.Length : end) - nameAt);
                // A name listed in both tables keeps the value found first.
                if (names.Contains(name))
                    found.TryAdd(name, value);
            }
        }
        return found;
    }

    /// <summary>
    /// A negative length gives an empty array; a read that comes back short is trimmed to the bytes
    /// obtained.
    /// </summary>
    private static byte[] Read(SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[Math.Max(0, length)];
        var read = RandomAccess.Read(file, bytes, offset);
        return read == bytes.Length ? bytes : bytes[..read];
    }
}
