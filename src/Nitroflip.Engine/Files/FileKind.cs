using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Nitroflip.Engine.Files;

/// <summary>
/// Tells regular files from the rest without opening them, and opens them without blocking: a
/// named pipe would stall the reader in open, and a device like /dev/zero never ends.
/// </summary>
internal static partial class FileKind
{
    // File types as the runtime's own native helper reports them, the same on every Unix.
    private const int TypeMask = 0xF000;
    private const int NamedPipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Socket = 0xC000;

    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>Null when <paramref name="path"/> (links followed) is a regular file; otherwise what to answer instead.</summary>
    public static FileRead? Probe(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            if (NativeStat(path, out var status) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error is NoSuchFile or NotAFolder ? FileRead.Missing() : FileRead.Refused("it cannot be read: " + Marshal.GetPInvokeErrorMessage(error));
            }
            return RefuseUnlessRegular(status.mode);
        }
        if (Directory.Exists(path)) return FileRead.Refused("it is a folder, not a file");
        return File.Exists(path) ? null : FileRead.Missing();
    }

    /// <summary>The open file, or null with <paramref name="refusal"/> when it turned out not to be a regular file after all.</summary>
    public static SafeFileHandle? OpenRegular(string path, out FileRead refusal)
    {
        refusal = default;
        if (OperatingSystem.IsWindows())
        {
            var opened = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (GetFileType(opened) == DiskFile) return opened;
            opened.Dispose();
            refusal = FileRead.Refused("it is a device or pipe, not a regular file");
            return null;
        }
        var descriptor = NativeOpen(path, ReadOnlyNonBlocking);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchFile or NotAFolder) throw new FileNotFoundException(null, path);
            throw new IOException(Marshal.GetPInvokeErrorMessage(error));
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        // The path may have been swapped between the look and the open; the open file has the last word.
        var changed = NativeFStat(handle, out var status) != 0
            ? FileRead.Refused("it cannot be read: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()))
            : RefuseUnlessRegular(status.mode);
        if (changed is null) return handle;
        handle.Dispose();
        refusal = changed.Value;
        return null;
    }

    private static FileRead? RefuseUnlessRegular(int mode) => (mode & TypeMask) switch
    {
        Regular => null,
        Folder => FileRead.Refused("it is a folder, not a file"),
        NamedPipe => FileRead.Refused("it is a named pipe, not a regular file"),
        CharacterDevice or BlockDevice => FileRead.Refused("it is a device, not a regular file"),
        Socket => FileRead.Refused("it is a socket, not a regular file"),
        _ => FileRead.Refused("it is not a regular file"),
    };

    private static int ReadOnlyNonBlocking => OperatingSystem.IsMacOS()
        ? 0x4 | 0x20000 | 0x1000000   // O_NONBLOCK | O_NOCTTY | O_CLOEXEC
        : 0x800 | 0x100 | 0x80000;    // the same on Linux

    // Room for the helper's whole status record, which has grown over runtime versions; only the mode is read.
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct NativeFileStatus
    {
        public int flags;
        public int mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int NativeStat(string path, out NativeFileStatus status);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int NativeFStat(SafeFileHandle descriptor, out NativeFileStatus status);

    // Called without a mode: none is needed when nothing is created.
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int NativeOpen(string path, int flags);

    private const int DiskFile = 1;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial int GetFileType(SafeFileHandle file);
}
