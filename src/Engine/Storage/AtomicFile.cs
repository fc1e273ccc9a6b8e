namespace Engine.Storage;

/// <summary>File operations that never leave a half-written file or destroy an old one.</summary>
internal static class AtomicFile
{
    private const int MaxBackups = 10_000;

    /// <summary>
    /// Writes <paramref name="contents"/> to <paramref name="tempPath"/> (same directory), flushes it to the disk,
    /// then renames it over <paramref name="path"/>: a crash at any point leaves either the old file or the new one.
    /// The temporary file is made afresh and the rename replaces a link at <paramref name="path"/> rather than
    /// following it, so nothing outside the directory is written.
    /// </summary>
    public static void Write(string path, string tempPath, ReadOnlySpan<byte> contents)
    {
        using (var stream = SafeFile.CreateFresh(tempPath))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        File.Move(tempPath, path, overwrite: true);
    }

    /// <summary>
    /// Renames <paramref name="path"/> to the first free <c>path.corrupt-N</c> (N from 1), so earlier backups are never
    /// overwritten; returns the new name.
    /// </summary>
    public static string MoveAside(string path)
    {
        for (var n = 1; n <= MaxBackups; n++)
        {
            var backup = $"{path}.corrupt-{n}";
            if (SafeFile.Exists(backup))
                continue;
            try
            {
                File.Move(path, backup, overwrite: false);
                return backup;
            }
            catch (IOException) when (SafeFile.Exists(backup))
            {
                // Taken between the check and the move; try the next name.
            }
        }

        throw new IOException($"every backup name up to {path}.corrupt-{MaxBackups} is taken");
    }
}
