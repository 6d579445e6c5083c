using Manor.Engine.Hosting;

namespace Manor.StandIns;

/// <summary>A Java class or object made of named delegates. Asking for a member that it lacks fails, as it would on a phone.</summary>
internal sealed class StandInObject(string name) : IJavaObject
{
    /// <summary>The method of a class that makes its instances.</summary>
    public const string Constructor = "<init>";

    private readonly Dictionary<string, Func<object?[], object?>> methods = [];
    private readonly Dictionary<string, object?> fields = [];

    public string Name { get; } = name;

    public StandInObject Function(string method, Func<object?[], object?> body)
    {
        methods.Add(method, body);
        return this;
    }

    public StandInObject Method(string method, Action<object?[]> body) => Function(method, arguments =>
    {
        body(arguments);
        return null;
    });

    public StandInObject Field(string field, object? value)
    {
        fields.Add(field, value);
        return this;
    }

    public object? Call(string method, params object?[] arguments) =>
        methods.TryGetValue(method, out var body) ? body(arguments) : throw new MissingMethodException(Name, method);

    public object? GetField(string name) => fields.TryGetValue(name, out var value) ? value : throw new MissingFieldException(Name, name);

    public override string ToString() => Name;
}
