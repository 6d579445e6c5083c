using System.Text.Json;
using System.Text.Json.Nodes;

namespace Manor.Engine.Storage;

/// <summary>Small named texts that last between runs. Every change is on disk when the call returns.</summary>
public sealed class Preferences(string path)
{
    private JsonObject Values => field ??= Read();

    public bool Has(string key) => Values.ContainsKey(key);

    public string Get(string key, string fallback = "") => Values[key]?.ToString() ?? fallback;

    public void Set(string key, string value) => Set([(key, value)]);

    /// <summary>Several at once: all of them reach the disk, or none.</summary>
    public void Set(IEnumerable<(string Key, string Value)> entries)
    {
        foreach (var (key, value) in entries)
        {
            Values[key] = value;
        }

        Save();
    }

    public void Remove(string key)
    {
        if (Values.Remove(key))
        {
            Save();
        }
    }

    public void Clear()
    {
        Values.Clear();
        Save();
    }

    private void Save() => AtomicFile.Write(path, Values.ToJsonString());

    private JsonObject Read()
    {
        try
        {
            return (File.Exists(path) ? JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject : null) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error($"偏好设置无法读取: {exception.Message}");
            return [];
        }
    }
}
