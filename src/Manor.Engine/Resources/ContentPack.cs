/*
 * Holds one archive open until Dispose and hands out entries as whole byte arrays, which
 * ResourceStore decodes.
 */
using System.IO.Compression;

namespace Manor.Engine.Resources;

/// <summary>The archive that the build bakes from the content folder. Several games may share one.</summary>
public sealed class ContentPack(string path) : IDisposable
{
    private readonly ZipArchive archive = ZipFile.OpenRead(path);

    public IEnumerable<string> Names => archive.Entries.Select(entry => entry.FullName);

    public static ContentPack BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "content.pack"));

    public byte[]? Read(string name)
    {
        // ZipArchive does not support concurrent use, so lookup and decompression stay under one
        // lock.
        lock (archive)
        {
            // Null lets ResourceStore try another extension, such as .json after .txt.
            if (archive.GetEntry(name) is not { } entry)
            {
                return null;
            }

            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    public void Dispose() => archive.Dispose();
}
