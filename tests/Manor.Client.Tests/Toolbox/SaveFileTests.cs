/*
 * Checks that SaveFileResolver writes the same bytes as MessagePack's contractless resolver and
 * reads them back, also where the runtime cannot generate code. Samples holds one value for each
 * shape a save may take, and both the theory and the separate process go through it, so a new
 * shape needs only a new entry. For the second check a test starts this same assembly as a program
 * under an altered runtime configuration, and Main runs the round trips there. The nested types at
 * the end are the shapes themselves, with values picked so that a mix-up would show.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Manor.Client.Framework.Storage;
using MessagePack;
using MessagePack.Resolvers;

namespace Manor.Client.Tests.Toolbox;

public sealed class SaveFileTests
{
    /// <summary>
    /// Passed on the child's command line and matched by Main, so both sides must use this one
    /// constant.
    /// </summary>
    private const string WithoutDynamicCode = "--save-files-without-dynamic-code";

    /// <summary>Values of every shape a save holds, each with its declared type.</summary>
    public static TheoryData<string> Shapes => [.. Samples.Keys];

    private static readonly Dictionary<string, (Type Type, object? Value)> Samples = new()
    {
        ["nested class, list, dictionary, enum"] = (typeof(Barn), new Barn
        {
            Name = "谷仓",
            Kind = Season.Autumn,
            Loft = new Barn { Name = "阁楼", Stock = { ["麦"] = 3 } },
            Crops = ["麦", "稻"],
            Stock = { ["蛋"] = 4, ["奶"] = 0 },
            Big = Size.Huge,
        }),
        ["null members"] = (typeof(Barn), new Barn { Name = null, Crops = null!, Stock = null! }),
        ["members of a base class and of its own"] = (typeof(Silo), new Silo { Name = "仓", Height = 7, Doors = [1, 2] }),
        ["positional record"] = (typeof(BinaryDataMgr.SavedObject), new BinaryDataMgr.SavedObject("Barn", [1, 2, 3])),
        ["record struct with fields"] = (typeof(SerializedVector2), new SerializedVector2(1.5f, -2)),
        ["members it could not read back are left out"] = (typeof(Guarded), new Guarded()),
        ["get-only property set through the constructor"] = (typeof(Fixed), new Fixed(3) { Seen = 2 }),
        ["nullable struct and list of structs"] = (typeof(Walk), new Walk { Start = new SerializedVector2(1, 2), Steps = [new(3, 4)] }),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_save_is_written_as_it_always_was_and_reads_back(string shape)
    {
        var (type, value) = Samples[shape];
        // The contractless resolver supplies the reference bytes. The other resolver must produce
        // the same ones and also read them, so saves in that format stay readable.
        var earlier = MessagePackSerializer.Serialize(type, value, ContractlessStandardResolver.Options);

        Assert.Equal(earlier, MessagePackSerializer.Serialize(type, value, SaveFileResolver.Options));
        Assert.Equivalent(value, MessagePackSerializer.Deserialize(type, earlier, SaveFileResolver.Options), strict: true);
    }

    [Fact]
    public void Unknown_names_are_passed_over_and_deep_nesting_is_refused()
    {
        // The unknown member has a nested value and stands between two known ones. Unless the
        // whole of it is skipped, Height would not be read as 4.
        var extra = MessagePackSerializer.ConvertFromJson("""{"Name":"仓","Gone":{"x":[1,2]},"Height":4}""");
        // Builds 600 barns, each inside the Loft of the one before, with null at the innermost
        // place.
        var deep = MessagePackSerializer.ConvertFromJson(string.Concat(Enumerable.Repeat("""{"Loft":""", 600)) + "null" + new string('}', 600));

        var silo = MessagePackSerializer.Deserialize<Silo>(extra, SaveFileResolver.Options);

        Assert.Equal(("仓", 4), (silo.Name, silo.Height));
        Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<Barn>(deep, SaveFileResolver.Options));
        // The direct call above throws, whereas Unpack turns the same damaged content into null,
        // so its callers must be ready for null.
        Assert.Null(BinaryDataMgr.Unpack<Barn>(MessagePackSerializer.Serialize(new BinaryDataMgr.SavedObject("Barn", deep), SaveFileResolver.Options)));
    }

    /// <summary>The played build has dynamic code switched off, so the store is tried in a process of its own that has too.</summary>
    [Fact]
    public async Task Saves_round_trip_with_dynamic_code_switched_off()
    {
        var assembly = typeof(SaveFileTests).Assembly.Location;
        var config = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(assembly, ".runtimeconfig.json")))!;
        // The child gets a copy of this assembly's configuration with configProperties replaced,
        // so the switch affects that process and not the running tests.
        config["runtimeOptions"]!["configProperties"] = new JsonObject { ["System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported"] = false };
        // The process id keeps test runs going on at the same time from sharing the file.
        var configPath = Path.Combine(Path.GetTempPath(), $"save-files-{Environment.ProcessId}.runtimeconfig.json");
        await File.WriteAllTextAsync(configPath, config.ToJsonString());
        try
        {
            var start = new ProcessStartInfo("dotnet", ["exec", "--runtimeconfig", configPath, assembly, WithoutDynamicCode])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var child = Process.Start(start)!;
            // Reading of the error stream starts before the output is awaited. If it waited its
            // turn, a child that filled the error pipe would block, and so would this test.
            var errors = child.StandardError.ReadToEndAsync();
            var output = await child.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
            await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

            Assert.True(child.ExitCode == 0, await errors);
            // An exit code of 0 alone would not show that the samples were run, so the printed
            // count has to match as well.
            Assert.Equal($"{Samples.Count} round trips", output.Trim());
        }
        finally
        {
            File.Delete(configPath);
        }
    }

    /// <summary>Each sample through a whole saved file and back, in a process whose runtime cannot generate code.</summary>
    private static int RoundTripWithoutDynamicCode()
    {
        // Without this check the round trips could pass with code generation still on and prove
        // nothing about the switched-off case.
        if (RuntimeFeature.IsDynamicCodeSupported)
        {
            throw new InvalidOperationException("Dynamic code is still switched on.");
        }

        foreach (var (_, (type, value)) in Samples)
        {
            // Pack and Unpack are reached through ThroughFile, which accepts only classes, so
            // structs go through the serializer alone. The type is known only at run time, hence
            // the reflection.
            var way = typeof(SaveFileTests).GetMethod(type.IsValueType ? nameof(RoundTrip) : nameof(ThroughFile), BindingFlags.NonPublic | BindingFlags.Static)!;
            // DoNotWrapExceptions lets a serializer error reach the error stream as itself instead
            // of inside a TargetInvocationException.
            Assert.Equivalent(value, way.MakeGenericMethod(type).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null), strict: true);
        }

        Console.WriteLine($"{Samples.Count} round trips");
        return 0;
    }

    private static T RoundTrip<T>(T value) =>
        MessagePackSerializer.Deserialize<T>(MessagePackSerializer.Serialize(value, SaveFileResolver.Options), SaveFileResolver.Options);

    private static T? ThroughFile<T>(T value) where T : class => BinaryDataMgr.Unpack<T>(BinaryDataMgr.Pack(value));

    /// <summary>The test assembly's entry point, which the test host never calls: the test above starts it.</summary>
    internal static class Program
    {
        /// <summary>
        /// Any other command line returns 2, so a wrongly started child fails the exit code check.
        /// </summary>
        public static int Main(string[] args) => args is [WithoutDynamicCode] ? RoundTripWithoutDynamicCode() : 2;
    }

    public enum Season
    {
        Spring,
        /// <summary>
        /// The gap makes the value differ from the position in the list, so writing the index 1
        /// instead of the value 2 would be noticed.
        /// </summary>
        Autumn = 2,
    }

    public enum Size : ushort
    {
        Small,
        /// <summary>
        /// 60,000 does not fit a signed 16-bit number, so the enum has to be handled by its real
        /// underlying type, ushort.
        /// </summary>
        Huge = 60_000,
    }

    /// <summary>
    /// Mixes properties with public fields and can contain itself through Loft, so one type covers
    /// both member kinds and recursion.
    /// </summary>
    public class Barn
    {
        public string? Name { get; set; } = "";
        public Season Kind { get; set; }
        public Barn? Loft { get; set; }
        public List<string> Crops = [];
        public Dictionary<string, int> Stock = [];
        public Size Big;
        public int Doorless => 0;
    }

    public sealed class Silo : Barn
    {
        public int Height { get; init; }
        public int[] Doors = [];

        /// <summary>
        /// The attribute keeps this public field out of the file, although its type and access
        /// would otherwise allow it.
        /// </summary>
        [IgnoreMember]
        public int Stamp;
    }

    public sealed class Fixed(int count)
    {
        /// <summary>
        /// There is no setter, so a saved count can come back only through the constructor
        /// parameter of the same name, while Seen is set afterwards.
        /// </summary>
        public int Count { get; } = count;
        public int Seen { get; set; }
    }

    /// <summary>Only members that a file can set again are written; properties come before fields declared ahead of them.</summary>
    public class Guarded
    {
        /// <summary>
        /// Each member has a number of its own, so a value that ended up in the wrong member would
        /// show in the comparison.
        /// </summary>
        public int Z = 9;
        public int A { get; private set; } = 1;
        public int B { get; } = 2;
        public int C => 3;
        public int D { private get; set; } = 4;
        public readonly int E = 5;
        public int F { get; init; } = 6;
        public static int G = 7;
        internal int H = 8;
    }

    public sealed class Walk
    {
        public SerializedVector2? Start;
        public List<SerializedVector2> Steps = [];
    }
}
