using System.Text;

namespace Manor.Engine.Storage;

/// <summary>The one way files are written: a reader, or the next run after a crash, finds the old file or the new, never half.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var sibling = path + ".new";
        try
        {
            using (var file = new FileStream(sibling, options))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(sibling, path, overwrite: true);
        }
        catch (IOException)
        {
            // A full disk leaves the old file as it was, and no half-written sibling beside it.
            DeleteQuietly(sibling);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }
}
