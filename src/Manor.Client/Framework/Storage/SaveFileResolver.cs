using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Manor.Client.Framework.Storage;

/// <summary>
/// Finds a formatter for anything a save file holds without generating code, so the store works in a build that has
/// dynamic code switched off: the library's own formatters for primitives, text, arrays, collections and dictionaries,
/// and a reflective map of public members for every other class or struct.
/// </summary>
public sealed class SaveFileResolver : IFormatterResolver
{
    public static readonly SaveFileResolver Instance = new();

    /// <summary>A file is outside input: nesting is limited, and a file can never name the type to make.</summary>
    public static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithResolver(Instance).WithSecurity(MessagePackSecurity.UntrustedData);

    // Each of these builds its formatters by plain reflection; none of them emits code.
    private static readonly IFormatterResolver[] Library =
        [BuiltinResolver.Instance, DynamicGenericResolver.Instance, PrimitiveObjectResolver.Instance];

    private SaveFileResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter = Find();

        private static IMessagePackFormatter<T>? Find()
        {
            foreach (var resolver in Library)
            {
                if (resolver.GetFormatter<T>() is { } formatter)
                {
                    return formatter;
                }
            }

            var type = typeof(T);
            if (type.IsEnum)
            {
                return new EnumNumberFormatter<T>();
            }

            return type.IsPrimitive || type.IsPointer || type.IsInterface || type.IsAbstract || typeof(Delegate).IsAssignableFrom(type)
                ? null
                : new MemberMapFormatter<T>();
        }
    }
}
