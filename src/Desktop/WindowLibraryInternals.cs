using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fernmoor.Desktop;

/// <summary>
/// Functions of the windowing layer linked privately into the window library (so not exported), found by name
/// in the library file's own symbol table and placed relative to an exported function. Zero for each name when
/// the file has no such table (a stripped or different build): callers then keep to the exported functions.
/// </summary>
internal static unsafe class WindowLibraryInternals
{
    private const string Anchor = "InitWindow";
    private const int SymbolTable = 2, FunctionSymbol = 2, SymbolSize = 24, SectionHeaderSize = 64;

    private static readonly Lazy<Dictionary<string, IntPtr>> Found = new(Locate);

    /// <summary>The functions looked for.</summary>
    internal static readonly string[] Names =
    [
        "glfwInit", "glfwDefaultWindowHints", "glfwWindowHint", "glfwCreateWindow", "glfwDestroyWindow", "glfwSetMouseButtonCallback",
    ];

    /// <summary>glfwInit: opens the display connection; true when the windowing layer is ready, and later calls find it so.</summary>
    public static delegate* unmanaged<int> Init => (delegate* unmanaged<int>)Get("glfwInit");

    public static delegate* unmanaged<void> DefaultWindowHints => (delegate* unmanaged<void>)Get("glfwDefaultWindowHints");

    public static delegate* unmanaged<int, int, void> WindowHint => (delegate* unmanaged<int, int, void>)Get("glfwWindowHint");

    /// <summary>glfwCreateWindow(width, height, title, monitor, share): the window, or zero when it cannot be made.</summary>
    public static delegate* unmanaged<int, int, byte*, IntPtr, IntPtr, IntPtr> CreateWindow =>
        (delegate* unmanaged<int, int, byte*, IntPtr, IntPtr, IntPtr>)Get("glfwCreateWindow");

    public static delegate* unmanaged<IntPtr, void> DestroyWindow => (delegate* unmanaged<IntPtr, void>)Get("glfwDestroyWindow");

    /// <summary>glfwSetMouseButtonCallback(window, callback): returns the callback it replaced.</summary>
    public static delegate* unmanaged<IntPtr, IntPtr, IntPtr> SetMouseButtonCallback =>
        (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)Get("glfwSetMouseButtonCallback");

    private static IntPtr Get(string name) => Found.Value.GetValueOrDefault(name);

    private static Dictionary<string, IntPtr> Locate()
    {
        var found = new Dictionary<string, IntPtr>();
        try
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, Anchor, out var anchor) || LibraryFile(anchor) is not { } file)
                return found;
            var symbols = FunctionSymbols(File.ReadAllBytes(file));
            if (!symbols.TryGetValue(Anchor, out var anchorValue)) return found;
            foreach (var name in Names)
                if (symbols.TryGetValue(name, out var value)) found[name] = anchor + (nint)(value - anchorValue);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or DllNotFoundException or EntryPointNotFoundException)
        {
            // Unreadable library file: nothing found, the exported functions still work.
        }
        return found;
    }

    private static string? LibraryFile(IntPtr address)
    {
        var info = default(LoadedAt);
        return AddressInfo(address, &info) != 0 && info.FileName != IntPtr.Zero ? Marshal.PtrToStringUTF8(info.FileName) : null;
    }

    /// <summary>Defined functions by name from a 64-bit little-endian ELF file's full symbol table; empty for anything else.</summary>
    internal static Dictionary<string, ulong> FunctionSymbols(ReadOnlySpan<byte> elf)
    {
        var symbols = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (elf.Length < 64 || !elf[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F']) || elf[4] != 2 || elf[5] != 1)
            return symbols;
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = elf.Slice(sections + i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var table = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            var names = elf.Slice(sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * SectionHeaderSize, SectionHeaderSize);
            var text = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(names[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(names[32..]));
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.Slice(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xF) != FunctionSymbol || value == 0) continue;
                var name = text[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var end = name.IndexOf((byte)0);
                symbols.TryAdd(System.Text.Encoding.ASCII.GetString(end < 0 ? name : name[..end]), value);
            }
        }
        return symbols;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedAt
    {
        public IntPtr FileName;
        public IntPtr Base;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int AddressInfo(IntPtr address, LoadedAt* info);
}
