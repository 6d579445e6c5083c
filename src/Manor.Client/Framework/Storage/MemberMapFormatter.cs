using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;
using MessagePack;
using MessagePack.Formatters;

namespace Manor.Client.Framework.Storage;

/// <summary>
/// A class or struct as a map from each public member's name to its value, in the order the store has always written
/// them. Reading sets members by name and passes over names it does not know; a type with no
/// parameterless constructor, such as a positional record, is built through the constructor whose parameters match
/// its members by name.
/// </summary>
internal sealed class MemberMapFormatter<T> : IMessagePackFormatter<T>
{
    private static readonly SavedMember[] Members = SavedMember.Of(typeof(T));
    private static readonly Maker Make = Maker.For(typeof(T), Members);

    // A member is saved when it can be read back: through its setter, or through the constructor.
    private static readonly int[] Saved =
        [.. Enumerable.Range(0, Members.Length).Where(index => Members[index].CanRead && (Members[index].CanWrite || Make.Takes(index)))];

    private static readonly Dictionary<string, int> IndexByName = Saved.ToDictionary(index => Members[index].Name, StringComparer.Ordinal);

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        writer.WriteMapHeader(Saved.Length);
        foreach (var member in Saved.Select(index => Members[index]))
        {
            writer.Write(member.Name);
            member.Codec.Write(ref writer, member.Get(value), options);
        }
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return typeof(T).IsValueType ? throw new MessagePackSerializationException($"A {typeof(T).Name} cannot be nil.") : default!;
        }

        options.Security.DepthStep(ref reader);
        try
        {
            var values = new object?[Members.Length];
            var found = new bool[Members.Length];
            for (var count = reader.ReadMapHeader(); count > 0; count--)
            {
                var index = -1;
                if (reader.NextMessagePackType != MessagePackType.String)
                {
                    reader.Skip();
                }
                else if (reader.ReadString() is { } name && IndexByName.TryGetValue(name, out var known))
                {
                    index = known;
                }

                if (index < 0)
                {
                    reader.Skip();
                    continue;
                }

                values[index] = Members[index].Codec.Read(ref reader, options);
                found[index] = true;
            }

            return (T)Make.Build(values, found);
        }
        finally
        {
            reader.Depth--;
        }
    }

    /// <summary>Builds the object from the values read, through the constructor its type allows.</summary>
    private sealed class Maker
    {
        private readonly SavedMember[] members;
        private readonly Func<object>? blank;
        private readonly ConstructorInfo? constructor;
        private readonly (int Member, object? Default)[] parameters = [];

        private Maker(SavedMember[] members, Func<object>? blank, ConstructorInfo? constructor, (int, object?)[] parameters)
        {
            this.members = members;
            this.blank = blank;
            this.constructor = constructor;
            this.parameters = parameters;
        }

        public static Maker For(Type type, SavedMember[] members)
        {
            if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null)
            {
                return new(members, () => Activator.CreateInstance(type)!, null, []);
            }

            // The widest public constructor whose every parameter names one of the members, ignoring case.
            foreach (var constructor in type.GetConstructors().OrderByDescending(constructor => constructor.GetParameters().Length))
            {
                var parameters = constructor.GetParameters()
                    .Select(parameter => (Member: Array.FindIndex(members, member => Matches(member, parameter)), Parameter: parameter))
                    .ToList();
                if (parameters.All(pair => pair.Member >= 0))
                {
                    return new(members, null, constructor, [.. parameters.Select(pair => (pair.Member, DefaultOf(pair.Parameter)))]);
                }
            }

            return new(members, null, null, []);
        }

        public bool Takes(int member) => Array.Exists(parameters, parameter => parameter.Member == member);

        public object Build(object?[] values, bool[] found)
        {
            var made = blank?.Invoke()
                ?? constructor?.Invoke([.. parameters.Select(parameter => found[parameter.Member] ? values[parameter.Member] : parameter.Default)])
                ?? throw new MessagePackSerializationException($"{typeof(T).Name} has no constructor that a saved file can use.");
            for (var index = 0; index < members.Length; index++)
            {
                if (found[index] && members[index].CanWrite && !Takes(index))
                {
                    members[index].Set(made, values[index]);
                }
            }

            return made;
        }

        private static bool Matches(SavedMember member, ParameterInfo parameter) =>
            string.Equals(member.Name, parameter.Name, StringComparison.OrdinalIgnoreCase) && parameter.ParameterType.IsAssignableFrom(member.Type);

        private static object? DefaultOf(ParameterInfo parameter) => parameter.HasDefaultValue
            ? parameter.DefaultValue
            : parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
    }
}

/// <summary>One public property or field of a saved type, and how its value is written and read.</summary>
internal sealed class SavedMember
{
    private readonly PropertyInfo? property;
    private readonly FieldInfo? field;

    private SavedMember(string name, Type type, PropertyInfo? property, FieldInfo? field, bool canRead, bool canWrite)
    {
        (Name, Type, this.property, this.field, CanRead, CanWrite) = (name, type, property, field, canRead, canWrite);
        Codec = (ValueCodec)Activator.CreateInstance(typeof(ValueCodec<>).MakeGenericType(type))!;
    }

    public string Name { get; }

    public Type Type { get; }

    public bool CanRead { get; }

    public bool CanWrite { get; }

    public ValueCodec Codec { get; }

    /// <summary>
    /// Level by level from the furthest base type, the instance properties with a public getter or setter and then the
    /// public instance fields; a member marked to be ignored, an indexer, a field the compiler made, and a name already
    /// taken are left out.
    /// </summary>
    public static SavedMember[] Of(Type type)
    {
        var levels = new Stack<Type>();
        for (var level = type; level is not null; level = level.BaseType)
        {
            levels.Push(level);
        }

        var members = new List<SavedMember>();
        foreach (var level in levels)
        {
            foreach (var property in level.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                var (getter, setter) = (property.GetGetMethod(true), property.GetSetMethod(true));
                var canRead = getter is { IsPublic: true };
                var canWrite = setter is { IsPublic: true };
                if (!Ignored(property) && property.GetIndexParameters().Length == 0 && (canRead || canWrite))
                {
                    Add(new(property.Name, property.PropertyType, property, null, canRead, canWrite));
                }
            }

            foreach (var field in level.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                if (!Ignored(field) && field.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
                {
                    Add(new(field.Name, field.FieldType, null, field, true, !field.IsInitOnly));
                }
            }
        }

        return [.. members];

        void Add(SavedMember member)
        {
            if (!members.Exists(taken => taken.Name == member.Name))
            {
                members.Add(member);
            }
        }
    }

    public object? Get(object owner) => property is not null ? property.GetValue(owner) : field!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (property is not null)
        {
            property.SetValue(owner, value);
        }
        else
        {
            field!.SetValue(owner, value);
        }
    }

    private static bool Ignored(MemberInfo member) =>
        member.IsDefined(typeof(IgnoreMemberAttribute), true) || member.IsDefined(typeof(IgnoreDataMemberAttribute), true);
}

/// <summary>Writes and reads one member's value through the formatter for its declared type.</summary>
internal abstract class ValueCodec
{
    public abstract void Write(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options);

    public abstract object? Read(ref MessagePackReader reader, MessagePackSerializerOptions options);
}

internal sealed class ValueCodec<TValue> : ValueCodec
{
    public override void Write(ref MessagePackWriter writer, object? value, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TValue>().Serialize(ref writer, (TValue)value!, options);

    public override object? Read(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TValue>().Deserialize(ref reader, options);
}
