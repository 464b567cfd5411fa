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
            string? file = LoadedFile("libraylib.so");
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

    /// <summary>The path of a loaded native library, from the process's memory map.</summary>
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
internal static class ElfSymbols
{
    private const int SymbolTable = 2;

    public static Dictionary<string, ulong> Read(string file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf = File.ReadAllBytes(file);
        if (elf.Length < 64 || elf[0] != 0x7F || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1)
            throw new InvalidDataException("not a 64-bit little-endian ELF file");
        ulong sectionsAt = BitConverter.ToUInt64(elf, 0x28);
        int sectionSize = BitConverter.ToUInt16(elf, 0x3A), sections = BitConverter.ToUInt16(elf, 0x3C);
        for (int i = 0; i < sections; i++)
        {
            int h = checked((int)sectionsAt + i * sectionSize);
            if (BitConverter.ToUInt32(elf, h + 4) != SymbolTable) continue;
            long offset = (long)BitConverter.ToUInt64(elf, h + 0x18), size = (long)BitConverter.ToUInt64(elf, h + 0x20);
            long entry = (long)BitConverter.ToUInt64(elf, h + 0x38);
            int link = (int)BitConverter.ToUInt32(elf, h + 0x28);
            int s = checked((int)sectionsAt + link * sectionSize);
            long strings = (long)BitConverter.ToUInt64(elf, s + 0x18);
            if (entry <= 0) throw new InvalidDataException("a symbol table without entry size");
            for (long at = offset; at + entry <= offset + size; at += entry)
            {
                long nameAt = strings + BitConverter.ToUInt32(elf, (int)at);
                int end = Array.IndexOf(elf, (byte)0, (int)nameAt);
                if (end < 0) continue;
                string name = Encoding.ASCII.GetString(elf, (int)nameAt, end - (int)nameAt);
                if (Array.IndexOf(names, name) >= 0) found[name] = BitConverter.ToUInt64(elf, (int)at + 8);
            }
        }
        return found;
    }
}
