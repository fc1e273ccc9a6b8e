using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Storage;

/// <summary>
/// Opens files the way the game's own files must be opened: only regular files (a FIFO, device or directory is refused
/// at once instead of hanging or streaming forever), reads bounded by a size fitting the kind of file, and, for the
/// files of the data directory, never through a symbolic link (the link itself is refused, so nothing outside the
/// directory is read or written). Refusals throw <see cref="UnsafeFileException"/> with a one-line reason.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// Reads the whole of <paramref name="path"/>; refuses a file over <paramref name="maxBytes"/>, anything but a regular
    /// file, and (unless <paramref name="followLinks"/>) a symbolic link. A missing file throws
    /// <see cref="FileNotFoundException"/>.
    /// </summary>
    public static byte[] ReadAll(string path, long maxBytes, bool followLinks)
    {
        using var stream = Open(path, write: false, followLinks);
        var length = stream.Length;
        if (length > maxBytes)
            throw TooLarge(path, maxBytes);
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        // More than its length told: a device that seeks (an endless one such as /dev/zero), or a file growing meanwhile.
        if (stream.ReadByte() >= 0)
            throw new UnsafeFileException(path, UnsafeFileKind.NotRegular, "is not a regular file (a device, or a file still being written)");
        return bytes;
    }

    /// <summary>Opens <paramref name="path"/> for appending, creating it when missing; never through a link, only a regular file.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!Exists(path))
        {
            try
            {
                // Exclusive creation makes a new file and never follows a link planted under the name.
                new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
            }
            catch (IOException) when (Exists(path))
            {
                // Made by someone else meanwhile: it is checked like any existing file below.
            }
        }

        var stream = Open(path, write: true, followLinks: false);
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Creates <paramref name="path"/> afresh for writing: whatever stood under the name (a link included, never its
    /// target) is removed first, and the new file is made exclusively.
    /// </summary>
    public static FileStream CreateFresh(string path)
    {
        if (Exists(path))
            File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Whether anything at all stands under <paramref name="path"/>: a file, a directory, a FIFO or a link (even a broken one).</summary>
    public static bool Exists(string path)
    {
        var info = new FileInfo(path);
        return info.Exists || info.LinkTarget is not null || Directory.Exists(path);
    }

    /// <summary>Whether <paramref name="path"/> is itself a symbolic link.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Throws <see cref="UnsafeFileException"/> when <paramref name="path"/> is a symbolic link.</summary>
    public static void RefuseLink(string path)
    {
        if (IsLink(path))
            throw Link(path);
    }

    private static FileStream Open(string path, bool write, bool followLinks)
    {
        if (!followLinks)
            RefuseLink(path);
        if (Directory.Exists(path))
            throw NotRegular(path);
        var handle = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()
            ? UnixOpen(path, write, followLinks)
            : File.OpenHandle(path, FileMode.Open, write ? FileAccess.Write : FileAccess.Read, FileShare.ReadWrite);
        try
        {
            if ((File.GetAttributes(handle) & FileAttributes.Directory) != 0)
                throw NotRegular(path);
            var stream = new FileStream(handle, write ? FileAccess.Write : FileAccess.Read, bufferSize: 0);
            // Only regular files seek: a FIFO, a terminal or a character device does not.
            if (!stream.CanSeek)
            {
                stream.Dispose();
                throw NotRegular(path);
            }

            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// open(2) without blocking (a FIFO with no writer would wait forever) and, unless links are followed, with
    /// O_NOFOLLOW, so a link swapped in after the check above still fails here.
    /// </summary>
    private static SafeFileHandle UnixOpen(string path, bool write, bool followLinks)
    {
        var flags = (write ? UnixFlags.WriteOnly : 0) | UnixFlags.NonBlocking | UnixFlags.CloseOnExec | (followLinks ? 0 : UnixFlags.NoFollow);
        var descriptor = NativeOpen(path, flags, 0);
        if (descriptor >= 0)
            return new SafeFileHandle(descriptor, ownsHandle: true);
        var errno = Marshal.GetLastPInvokeError();
        if (errno == UnixFlags.NoSuchFile)
            throw new FileNotFoundException($"\"{path}\" does not exist", path);
        if (errno == UnixFlags.TooManyLinks)
            throw Link(path);
        if (errno == UnixFlags.NoReader)
            throw NotRegular(path);
        throw new IOException($"\"{path}\" cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    private static UnsafeFileException Link(string path) => new(path, UnsafeFileKind.Link, "is a symbolic link; the game does not follow links there");

    private static UnsafeFileException NotRegular(string path) => new(path, UnsafeFileKind.NotRegular, "is not a regular file (a FIFO, a device or a directory)");

    private static UnsafeFileException TooLarge(string path, long maxBytes) =>
        new(path, UnsafeFileKind.TooLarge, $"is larger than the {Megabytes(maxBytes)} such a file may have");

    private static string Megabytes(long bytes) => bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    /// <summary>The open(2) flags and error numbers of the system the game runs on.</summary>
    private static class UnixFlags
    {
        private static readonly bool MacOs = OperatingSystem.IsMacOS();
        private static readonly bool ArmLinux = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;

        public static readonly int WriteOnly = 1;
        public static readonly int NonBlocking = MacOs ? 0x4 : 0x800;
        public static readonly int CloseOnExec = MacOs ? 0x1000000 : 0x80000;
        public static readonly int NoFollow = MacOs ? 0x100 : ArmLinux ? 0x8000 : 0x20000;
        public static readonly int NoSuchFile = 2;
        public static readonly int NoReader = 6;
        public static readonly int TooManyLinks = MacOs ? 62 : 40;
    }
}
