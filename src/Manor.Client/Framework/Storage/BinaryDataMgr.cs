using System.Reflection;
using System.Text;
using Manor.Engine.Storage;
using MessagePack;

namespace Manor.Client.Framework.Storage;

/// <summary>Reads tables in the compact binary format, and saves and loads whole objects.</summary>
public sealed class BinaryDataMgr : BaseManager<BinaryDataMgr>
{
    private const string Extension = ".qelb";

    // The caller says which type to make, and a file never can.
    private static readonly MessagePackSerializerOptions Options = SaveFileResolver.Options;

    private static readonly MethodInfo PackBodyAs = typeof(BinaryDataMgr).GetMethod(nameof(PackBody), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Dictionary<string, object> tableDic = [];

    public static string DATA_BINARY_PATH => Game.Host.ReadOnlyFolder + "/Binary/";
    public static string SAVE_PATH => Game.Host.DataFolder + "/Data/";

    /// <summary>Reads the row type's file into the dictionary field "dataDic" of a new container.</summary>
    public void LoadTable<TRow, TContainer>()
        where TRow : class, new()
        where TContainer : class, new()
    {
        using var reader = new BinaryReader(File.OpenRead(DATA_BINARY_PATH + typeof(TRow).Name + Extension));
        var count = reader.ReadInt32();
        var key = typeof(TRow).GetField(ReadText(reader));
        var fields = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken).ToList();
        var container = new TContainer();
        var dataDic = (IDictionary)typeof(TContainer).GetField("dataDic")!.GetValue(container)!;
        for (var i = 0; i < count; i++)
        {
            var row = new TRow();
            fields.ForEach(field => field.SetValue(row, ReadValue(reader, field.FieldType) ?? field.GetValue(row)));
            dataDic.Add(key?.GetValue(row) ?? throw new InvalidDataException($"{typeof(TRow).Name} lacks the table's key field."), row);
        }

        tableDic[typeof(TContainer).Name] = container;
    }

    public TContainer? GetTable<TContainer>() where TContainer : class => tableDic.GetValueOrDefault(typeof(TContainer).Name) as TContainer;

    public void Save(object value, string fileName) => AtomicFile.Write(SAVE_PATH + fileName + Extension, Pack(value));

    /// <summary>Nothing when there is no such file, or it holds something else.</summary>
    public T? Load<T>(string fileName) where T : class
    {
        try
        {
            return Unpack<T>(File.ReadAllBytes(SAVE_PATH + fileName + Extension));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A saved file's bytes: the value under the name of its type.</summary>
    internal static byte[] Pack(object value)
    {
        var body = (byte[])PackBodyAs.MakeGenericMethod(value.GetType()).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null)!;
        return MessagePackSerializer.Serialize(new SavedObject(value.GetType().Name, body), Options);
    }

    /// <summary>Nothing when the bytes hold something else, or are not a saved file at all.</summary>
    internal static T? Unpack<T>(byte[] file) where T : class
    {
        try
        {
            var saved = MessagePackSerializer.Deserialize<SavedObject>(file, Options);
            return saved?.Kind == typeof(T).Name ? MessagePackSerializer.Deserialize<T>(saved.Body, Options) : null;
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    // Through the value's own type, as Load is called with it.
    private static byte[] PackBody<TValue>(TValue value) => MessagePackSerializer.Serialize(value, Options);

    /// <summary>Nothing for a type that takes no bytes in the format.</summary>
    private static object? ReadValue(BinaryReader reader, Type type) => Type.GetTypeCode(type.IsEnum ? null : type) switch
    {
        TypeCode.Int32 => reader.ReadInt32(),
        TypeCode.Single => reader.ReadSingle(),
        TypeCode.Boolean => reader.ReadBoolean(),
        TypeCode.String => ReadText(reader),
        _ => null,
    };

    private static string ReadText(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? Encoding.UTF8.GetString(reader.ReadBytes(length))
            : throw new EndOfStreamException();
    }

    /// <param name="Kind">Only ever compared with the type that was asked for.</param>
    public sealed record SavedObject(string Kind, byte[] Body);
}
