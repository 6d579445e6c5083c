namespace Manor.Client.Framework.Storage;

/// <summary>A repeating-key XOR over a text. As a component it also tries out its dictionary, and logs what it finds.</summary>
public sealed class EncryptMgr : Component
{
    private static string keyChars => GameConfigs.Current.ScrambleKey;

    public Dictionary<string, string> Entries { get; init; } = [];

    public static string Encrypt(string text)
    {
        var key = keyChars;
        return new string([.. text.Select((character, i) => (char)(character ^ key[i % key.Length]))]);
    }

    public static string Decrypt(string text) => Encrypt(text);

    protected override void BeforeFirstFrame()
    {
        Entries.Add("name1", "小麦");
        Entries["name2"] = "玉米";
        Log.Info($"是否包含键为name1：{Entries.ContainsKey("name1")}");
        Log.Info("获取键为name2的值：" + Entries["name2"]);
        Entries.Remove("name1");
        Log.Info($"获取键值对数量：{Entries.Count}");
    }
}
