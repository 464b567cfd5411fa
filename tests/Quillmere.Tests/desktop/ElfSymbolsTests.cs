using Quillmere.Desktop;

namespace Quillmere.Tests.Desktop;

/// <summary>
/// The window's library hides GLFW's functions from the dynamic linker; the host finds them in the library's own
/// symbol table. A damaged or foreign file must be refused as bad data (the host then reads the button's state
/// instead), never crash or allocate what its headers claim.
/// </summary>
public class ElfSymbolsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qelf").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>The Linux build of the window's library, which the test project carries on every platform.</summary>
    private static string RaylibLibrary()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(path), path);
        return path;
    }

    [Fact]
    public void The_window_librarys_hidden_functions_are_found_and_an_unknown_name_is_not()
    {
        string library = RaylibLibrary();
        var found = ElfSymbols.Read(library, "InitWindow", "glfwInit", "glfwSetMouseButtonCallback", "glfwWaitEventsTimeout", "NoSuchFunction");
        Assert.Equal(["InitWindow", "glfwInit", "glfwSetMouseButtonCallback", "glfwWaitEventsTimeout"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
        Assert.Equal(4, found.Values.Distinct().Count());
        // A name that only begins like a wanted one is not taken for it.
        Assert.DoesNotContain("glfwInitHint", found.Keys);
    }

    public static TheoryData<string> Damages => new() { "empty", "not ELF", "cut after the header", "cut inside the tables", "section table beyond the end", "huge symbol table" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_refused_as_bad_data(string damage)
    {
        byte[] bytes = File.ReadAllBytes(RaylibLibrary());
        long sections = BitConverter.ToInt64(bytes, 0x28);
        byte[] damaged = damage switch
        {
            "empty" => [],
            "not ELF" => "#!/bin/sh\necho hello, this is no library at all\n"u8.ToArray().Concat(new byte[64]).ToArray(),
            "cut after the header" => bytes[..64],
            "cut inside the tables" => bytes[..(int)(sections + 100)],
            "section table beyond the end" => WithLong(bytes, 0x28, bytes.Length + 4096L),
            _ => WithEverySymbolTableSize(bytes, sections, int.MaxValue - 8),
        };
        string file = Path.Combine(_dir, "damaged.so");
        File.WriteAllBytes(file, damaged);
        Assert.ThrowsAny<InvalidDataException>(() => ElfSymbols.Read(file, "InitWindow"));
    }

    private static byte[] WithLong(byte[] bytes, int at, long value)
    {
        var copy = (byte[])bytes.Clone();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    private static byte[] WithEverySymbolTableSize(byte[] bytes, long sections, long size)
    {
        var copy = (byte[])bytes.Clone();
        int sectionSize = BitConverter.ToUInt16(bytes, 0x3A), count = BitConverter.ToUInt16(bytes, 0x3C);
        for (int i = 0; i < count; i++)
        {
            int h = (int)sections + i * sectionSize;
            if (BitConverter.ToUInt32(bytes, h + 4) == 2) BitConverter.GetBytes(size).CopyTo(copy, h + 0x20);
        }
        return copy;
    }
}
