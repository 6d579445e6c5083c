/*
 * Flattens an object into text entries in the preferences store and builds it again from them.
 * Saving goes by the values: Entries walks each one and yields a key and text for every leaf it
 * reaches. Loading goes by the declared types: Read picks a parser for each field and calls itself
 * for elements and nested objects. Nothing records the layout, so both directions must derive the
 * same keys and test the kinds of value in the same order.
 */
using System.Globalization;
using System.Reflection;
using Manor.Engine.Storage;

namespace Manor.Client.Framework.Storage;

/// <summary>Keeps the public fields of an object in the preferences store, one entry for each value.</summary>
public sealed class PlayerPrefsDataMgr
{
    /// <summary>
    /// Added to an int on saving and taken off on loading, so 5 is stored as 15. Counts and flags
    /// are stored without it.
    /// </summary>
    private const int IntegerOffset = 10;

    public static PlayerPrefsDataMgr Instance { get; } = new();

    private static Preferences Store => Game.Current.Preferences;

    public void SaveData(object data, string keyName) => Store.Set(Entries(data, keyName));

    public object Load读取数据(Type type, string keyName)
    {
        // Needs a parameterless constructor, or a struct. The variable stays an object so that a
        // struct is filled in its box and not in a copy.
        var data = Activator.CreateInstance(type)!;
        foreach (var (field, key) in Fields(type, keyName))
        {
            field.SetValue(data, Read(field.FieldType, key));
        }

        return data;
    }

    /// <summary>
    /// The key holds the names of the type, the field's type and the field, as in
    /// "save_Hero_Int32_hp". Renaming any of them makes earlier entries unreachable.
    /// </summary>
    private static IEnumerable<(FieldInfo Field, string Key)> Fields(Type type, string keyName) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => (field, $"{keyName}_{type.Name}_{field.FieldType.Name}_{field.Name}"));

    /// <summary>
    /// A null yields no entry. A list keeps its count under its own key and its elements under that
    /// key plus the index: [3, 4] at K gives K=2, K0=13, K1=14.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> Entries(object? value, string key) => value switch
    {
        null => [],
        int number => [(key, (number + IntegerOffset).Plain())],
        float number => [(key, number.Plain())],
        string text => [(key, text)],
        bool flag => [(key, flag ? "1" : "0")],
        IList list => [(key, list.Count.Plain()), .. list.Cast<object?>().SelectMany((element, i) => Entries(element, key + i))],
        IDictionary map =>
        [
            (key, map.Count.Plain()),
            .. map.Keys.Cast<object>()
                .SelectMany((entry, i) => Entries(entry, $"{key}_key_{i}").Concat(Entries(map[entry], $"{key}_value_{i}"))),
        ],
        _ => Fields(value.GetType(), key).SelectMany(each => Entries(each.Field.GetValue(value), each.Key)),
    };

    /// <summary>
    /// A missing or unreadable number counts as zero, so a collection without a stored count loads
    /// empty.
    /// </summary>
    private static T Number<T>(string key) where T : INumber<T> =>
        T.TryParse(Store.Get(key), CultureInfo.InvariantCulture, out var number) ? number : T.Zero;

    /// <summary>
    /// GetTypeCode reports an enum as its underlying number. Passing null instead sends enums to
    /// the last arm, which matches how Entries saves them, through their fields.
    /// </summary>
    private object Read(Type type, string key) => Type.GetTypeCode(type.IsEnum ? null : type) switch
    {
        TypeCode.Int32 => Number<int>(key) - IntegerOffset,
        TypeCode.Single => Number<float>(key),
        TypeCode.String => Store.Get(key),
        TypeCode.Boolean => Number<int>(key) == 1,
        _ when type.IsAssignableTo(typeof(IList)) => ReadList(type, key),
        _ when type.IsAssignableTo(typeof(IDictionary)) => ReadMap(type, key),
        _ => Load读取数据(type, key),
    };

    private IList ReadList(Type type, string key)
    {
        // Arrays name their element type themselves; for other lists it is the first type
        // argument. Such a list also needs a constructor that takes the filled array, as List
        // does.
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        var values = Array.CreateInstance(element, Number<int>(key));
        for (var i = 0; i < values.Length; i++)
        {
            values.SetValue(Read(element, key + i), i);
        }

        return type.IsArray ? values : (IList)Activator.CreateInstance(type, [values])!;
    }

    private IDictionary ReadMap(Type type, string key)
    {
        // Keys and values are paired by position, so entry 0 joins K_key_0 with K_value_0.
        var map = (IDictionary)Activator.CreateInstance(type)!;
        for (var i = 0; i < Number<int>(key); i++)
        {
            map[Read(type.GenericTypeArguments[0], $"{key}_key_{i}")] = Read(type.GenericTypeArguments[1], $"{key}_value_{i}");
        }

        return map;
    }
}
