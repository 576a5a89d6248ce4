/*
 * Collects the raw bytes of a Windows program's resources by walking its resource tree: type, then
 * name, then language. PEReader only supplies the section table and the place of the tree, which
 * is then decoded by hand from the file's bytes. Offsets inside the tree count from its root, but
 * a leaf gives its data as an RVA, which Offset turns into a file position.
 */
using System.Reflection.PortableExecutable;

namespace Shellbrook.Desktop.Tests;

/// <summary>The resources of a Windows program (icons, manifest), read from its file on any system.</summary>
static class PeResources
{
    public const int Icon = 3, IconGroup = 14, Manifest = 24;

    /// <summary>Each resource's bytes by resource type.</summary>
    public static Dictionary<int, List<byte[]>> Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        using var pe = new PEReader(new MemoryStream(bytes));
        var dir = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        var found = new Dictionary<int, List<byte[]>>();
        if (dir.Size == 0) return found;
        // A section loaded at 0x5000 and stored at 0x3000 puts RVA 0x5010 at file position 0x3010.
        // The larger size is used because the sizes in memory and on disk can differ.
        int Offset(int rva)
        {
            foreach (var s in pe.PEHeaders.SectionHeaders)
                if (rva >= s.VirtualAddress && rva < s.VirtualAddress + Math.Max(s.VirtualSize, s.SizeOfRawData))
                    return rva - s.VirtualAddress + s.PointerToRawData;
            throw new InvalidDataException($"no section holds RVA {rva:x}");
        }
        int root = Offset(dir.RelativeVirtualAddress);
        int U16(int at) => BitConverter.ToUInt16(bytes, at);
        int I32(int at) => BitConverter.ToInt32(bytes, at);
        IEnumerable<(int id, int target)> Entries(int table)
        {
            // Named and numbered entries are counted separately but stored in one run, 8 bytes
            // each, after a 16-byte header.
            int count = U16(table + 12) + U16(table + 14);
            for (int i = 0; i < count; i++) yield return (I32(table + 16 + i * 8), I32(table + 20 + i * 8));
        }
        // The top bit of a target marks a subdirectory and is masked off to get its offset; the
        // language level points at leaves, so its target is used as it is.
        foreach (var (type, typeTarget) in Entries(root))
            foreach (var (_, nameTarget) in Entries(root + (typeTarget & 0x7FFFFFFF)))
                foreach (var (_, langTarget) in Entries(root + (nameTarget & 0x7FFFFFFF)))
                {
                    int entry = root + langTarget;
                    int at = Offset(I32(entry)), size = I32(entry + 4);
                    if (!found.TryGetValue(type, out var list)) found[type] = list = new();
                    list.Add(bytes[at..(at + size)]);
                }
        return found;
    }
}
