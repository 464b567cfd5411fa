using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Counts the left button's presses and releases as the window system delivers them. Raylib keeps only the
/// button's state at the end of each frame, so a press and a release within one frame (a touchpad tap, a
/// synthetic click) leave no trace there. Raylib's Linux library carries GLFW inside without exporting it; its
/// symbol table still names the functions, so the button callback is chained from there. Where that fails
/// (another platform, a stripped library) <see cref="Installed"/> stays false and the state is used as before.
/// </summary>
public static unsafe class ButtonEvents
{
    private const int LeftButton = 0, Release = 0, Press = 1;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;
    private static int _presses, _releases;

    public static bool Installed { get; private set; }

    /// <summary>Presses and releases of the left button since the last call.</summary>
    public static (int Presses, int Releases) Take()
    {
        var counts = (_presses, _releases);
        _presses = _releases = 0;
        return counts;
    }

    private static delegate* unmanaged[Cdecl]<nint> _currentWindow;
    private static delegate* unmanaged[Cdecl]<nint, nint, nint> _setCallback;
    private static delegate* unmanaged[Cdecl]<int> _glfwInit;
    private static bool _looked;
    private static readonly Dictionary<string, nint> _glfw = new(StringComparer.Ordinal);

    /// <summary>The address of one of the GLFW functions looked up with the button's, or 0 where it was not found.</summary>
    internal static nint GlfwFunction(string name)
    {
        FindFunctions();
        return _glfw.TryGetValue(name, out var at) ? at : 0;
    }

    /// <summary>
    /// Starts GLFW (the connection to the display) ahead of the window, so that it overlaps what the window still
    /// waits for. Raylib's own start then finds it started; where it failed here, raylib tries again and reports it.
    /// </summary>
    public static void StartWindowSystem()
    {
        FindFunctions();
        if (_glfwInit != null) _glfwInit();
    }

    /// <summary>Chains the callback into the window just opened; call after each opening of a window.</summary>
    public static void Install()
    {
        Installed = false;
        if (!FindFunctions()) return;
        nint window = _currentWindow();
        if (window == 0) return;
        nint ours = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
        nint previous = _setCallback(window, ours);
        if (previous == ours) { Installed = true; return; }
        if (previous == 0)
        {
            // Not raylib's window after all: put things back as they were.
            _setCallback(window, 0);
            return;
        }
        _previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)previous;
        _presses = _releases = 0;
        Installed = true;
    }

    private static bool FindFunctions()
    {
        if (_looked) return _setCallback != null;
        _looked = true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint initWindow = NativeLibrary.GetExport(library, "InitWindow");
            string? file = LibraryFile(initWindow) ?? LoadedFile("libraylib.so");
            if (file == null) return false;
            var symbols = ElfSymbols.Read(file, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwInit",
                "glfwWaitEventsTimeout", "glfwSetWindowRefreshCallback");
            if (!symbols.ContainsKey("InitWindow")) return false;
            nint origin = initWindow - (nint)symbols["InitWindow"];
            foreach (var (name, value) in symbols) _glfw[name] = origin + (nint)value;
            if (symbols.TryGetValue("glfwInit", out var init)) _glfwInit = (delegate* unmanaged[Cdecl]<int>)(origin + (nint)init);
            if (!symbols.ContainsKey("glfwGetCurrentContext") || !symbols.ContainsKey("glfwSetMouseButtonCallback")) return false;
            _currentWindow = (delegate* unmanaged[Cdecl]<nint>)(origin + (nint)symbols["glfwGetCurrentContext"]);
            _setCallback = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(origin + (nint)symbols["glfwSetMouseButtonCallback"]);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or IOException
                                       or UnauthorizedAccessException or InvalidDataException or ArgumentException
                                       or OverflowException or IndexOutOfRangeException)
        {
            // The state-based reading stays in use.
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            if (action == Press) _presses++;
            else if (action == Release) _releases++;
        }
        _previous(window, button, action, mods);
    }

    /// <summary>The file of the loaded library that holds a function, as the dynamic linker knows it; null where it cannot say.</summary>
    private static string? LibraryFile(nint function)
    {
        try
        {
            DlInfo info;
            return DlAddr(function, &info) != 0 && info.FileName != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private struct DlInfo
    {
        public nint FileName, FileBase, SymbolName, SymbolAddress;
    }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern int DlAddr(nint address, DlInfo* info);

    /// <summary>The path of a loaded native library, from the process's memory map (slower: the map has thousands of lines).</summary>
    private static string? LoadedFile(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + name, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}

/// <summary>Looks up symbol values in a 64-bit little-endian ELF file's full symbol table.</summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;

    public static Dictionary<string, ulong> Read(string file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var wanted = Array.ConvertAll(names, Encoding.ASCII.GetBytes);
        // Only the headers and the symbol tables are read: a tenth of the library.
        using var handle = File.OpenHandle(file);
        byte[] header = ReadAt(handle, 0, 64);
        if (header[0] != 0x7F || header[1] != (byte)'E' || header[4] != 2 || header[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        long sectionsAt = checked((long)BitConverter.ToUInt64(header, 0x28));
        int sectionSize = BitConverter.ToUInt16(header, 0x3A), sections = BitConverter.ToUInt16(header, 0x3C);
        if (sectionSize < 0x40) throw new InvalidDataException("section headers too small");
        byte[] table = ReadAt(handle, sectionsAt, sections * sectionSize);
        for (int i = 0; i < sections; i++)
        {
            int h = i * sectionSize;
            if (BitConverter.ToUInt32(table, h + 4) != SymbolTable) continue;
            long offset = checked((long)BitConverter.ToUInt64(table, h + 0x18));
            long entry = checked((long)BitConverter.ToUInt64(table, h + 0x38));
            int link = (int)BitConverter.ToUInt32(table, h + 0x28);
            if (entry < 16) throw new InvalidDataException("a symbol table without entry size");
            if (link >= sections) throw new InvalidDataException("a symbol table without its names");
            byte[] symbols = ReadAt(handle, offset, checked((int)BitConverter.ToUInt64(table, h + 0x20)));
            int s = link * sectionSize;
            byte[] strings = ReadAt(handle, checked((long)BitConverter.ToUInt64(table, s + 0x18)), checked((int)BitConverter.ToUInt64(table, s + 0x20)));
            for (int at = 0; at + entry <= symbols.Length; at += (int)entry)
            {
                long nameAt = BitConverter.ToUInt32(symbols, at);
                if (nameAt >= strings.Length) continue;
                // Thousands of symbols: compared as bytes, none is turned into a string.
                var name = strings.AsSpan((int)nameAt);
                for (int k = 0; k < wanted.Length; k++)
                    if (name.Length > wanted[k].Length && name[wanted[k].Length] == 0 && name.StartsWith(wanted[k]))
                        found[names[k]] = BitConverter.ToUInt64(symbols, at + 8);
            }
        }
        return found;
    }

    private static byte[] ReadAt(Microsoft.Win32.SafeHandles.SafeFileHandle handle, long offset, int length)
    {
        if (offset < 0 || length < 0 || offset + length > RandomAccess.GetLength(handle))
            throw new InvalidDataException("a table lies outside the file");
        var bytes = new byte[length];
        int done = 0;
        while (done < length)
        {
            int read = RandomAccess.Read(handle, bytes.AsSpan(done), offset + done);
            if (read <= 0) throw new InvalidDataException("the file ends inside a table");
            done += read;
        }
        return bytes;
    }
}
