/*
 * Converts parameters on their way into a statement and rows on their way out, so that one undoes
 * the other: 1.5m is bound as 15000 units and reads back as 1.5m. Statement.Bind passes its values
 * through ToStored; Database's All and One call ReadRow while the statement stands on a row.
 * ReadRow takes the constructor from Shape, which reflects once per type, and fills its parameters
 * by column position.
 */
using System.Globalization;
using System.Reflection;

namespace Manor.Server.Storage;

/// <summary>Carries values between C# and SQLite's columns.</summary>
internal static class Columns
{
    public static object ToStored(object? value) => value switch
    {
        null => DBNull.Value,
        decimal amount => FixedPoint.ToUnits(amount),
        Enum choice => Convert.ToInt64(choice, CultureInfo.InvariantCulture),
        _ => value,
    };

    public static T ReadRow<T>(Statement reader)
    {
        // Without a constructor T is a plain value, such as a long, a string or an enum: only
        // column 0 is read.
        if (Shape<T>.Constructor is not { } constructor)
        {
            return Read(reader, 0, typeof(T)) is T value ? value : default!;
        }

        // Only the count is checked, so a query must select its columns in the order of the
        // constructor's parameters.
        var members = Shape<T>.Members;
        if (members.Length != reader.ColumnCount)
        {
            throw new InvalidOperationException($"{typeof(T).Name} takes {members.Length} columns; the query gives {reader.ColumnCount}.");
        }

        var values = new object?[members.Length];
        for (var column = 0; column < values.Length; column++)
        {
            values[column] = Read(reader, column, members[column]);
        }

        return (T)constructor.Invoke(values);
    }

    // NULL, such as the sum of no rows, reads as the member's default.
    private static object? Read(Statement reader, int column, Type type)
    {
        if (reader.IsNull(column))
        {
            return null;
        }

        type = Plain(type);
        return type == typeof(decimal) ? FixedPoint.FromUnits(reader.Int64(column))
            : type.IsEnum ? Enum.ToObject(type, reader.Int64(column))
            : Convert.ChangeType(reader.Value(column), type, CultureInfo.InvariantCulture);
    }

    private static Type Plain(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    private static class Shape<T>
    {
        /// <summary>Null when <typeparamref name="T"/> is a single value.</summary>
        public static readonly ConstructorInfo? Constructor = Type.GetTypeCode(Plain(typeof(T))) == TypeCode.Object
            ? Plain(typeof(T)).GetConstructors().MaxBy(constructor => constructor.GetParameters().Length)
            : null;

        /// <summary>
        /// Must stay below Constructor, as static fields are initialised in the order they are
        /// written.
        /// </summary>
        public static readonly Type[] Members = [.. Constructor?.GetParameters().Select(parameter => parameter.ParameterType) ?? []];
    }
}
