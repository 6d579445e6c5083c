/*
 * Writes an object as an XML file in the data folder, and reads it back from there or from the
 * read-only folder.
 */
using System.Xml;
using System.Xml.Serialization;
using Manor.Engine.Storage;

namespace Manor.Client.Framework.Storage;

/// <summary>Saves and loads objects as XML files.</summary>
public sealed class XmlDataMgr_
{
    /// <summary>
    /// A document type declaration in a file makes the reader throw, and no external resource is
    /// resolved.
    /// </summary>
    private static readonly XmlReaderSettings WithoutDtd = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    public static XmlDataMgr_ Instance { get; } = new();

    public void SaveData(object data, string fileName)
    {
        using var bytes = new MemoryStream();
        // Serialising to memory first means that an object which can't be serialised throws before
        // the file is touched.
        new XmlSerializer(data.GetType()).Serialize(bytes, data);
        AtomicFile.Write($"{Game.Current.Host.DataFolder}/{fileName}.xml", bytes.ToArray());
    }

    /// <summary>The saved file, or else the shipped one, or else a new object.</summary>
    public object LoadData(Type type, string fileName)
    {
        // The order decides: a saved file hides the shipped one of the same name.
        string[] folders = [Game.Current.Host.DataFolder, Game.Current.Host.ReadOnlyFolder];
        if (folders.Select(folder => $"{folder}/{fileName}.xml").FirstOrDefault(File.Exists) is not { } file)
        {
            return Activator.CreateInstance(type)!;
        }

        using var stream = File.OpenRead(file);
        using var reader = XmlReader.Create(stream, WithoutDtd);
        return new XmlSerializer(type).Deserialize(reader)!;
    }
}
