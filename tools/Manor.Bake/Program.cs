using System.IO.Compression;
using Manor.Bake;

// Packs the content folder into one archive. The build runs this, so the game never parses SVG on the way to a frame.
if (args is not [var contentFolder, var packPath])
{
    Console.Error.WriteLine("usage: Manor.Bake CONTENT_FOLDER PACK_FILE");
    return 2;
}

var entries = Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
    .Where(file => Path.GetExtension(file) != ".md")
    .Order(StringComparer.Ordinal)
    .AsParallel()
    .AsOrdered()
    .Select(Bake)
    .ToList();

using var pack = new ZipArchive(File.Create(packPath), ZipArchiveMode.Create);
foreach (var (name, bytes) in entries)
{
    using var stream = pack.CreateEntry(name, CompressionLevel.NoCompression).Open();
    stream.Write(bytes);
}

return 0;

(string Name, byte[] Bytes) Bake(string file)
{
    var name = Path.GetRelativePath(contentFolder, file).Replace('\\', '/');
    return Path.GetExtension(file) == ".svg" ? (Path.ChangeExtension(name, ".art"), SvgBaker.Bake(file)) : (name, File.ReadAllBytes(file));
}
