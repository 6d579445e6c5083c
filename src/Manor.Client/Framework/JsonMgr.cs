using Manor.Engine.Resources;
using Manor.Engine.Storage;
using Newtonsoft.Json;

namespace Manor.Client.Framework;

/// <summary>Turns objects into JSON and back: requests, answers, the shipped tables and the save file.</summary>
public sealed class JsonMgr : BaseManager<JsonMgr>
{
    private const string fileExtension = ".txt";

    public enum E_Path
    {
        path_PlayerDate,
        path_Resources,
        path_JsonDate,
        path_JsonMap,
    }

    /// <summary>Handed to <see cref="EncrypJson"/> on every load and save; a setting.</summary>
    public string SaveKey { get; set; } = "";

    public string GetPath(E_Path path) => path switch
    {
        E_Path.path_PlayerDate => Game.Host.DataFolder + "/",
        E_Path.path_Resources => "Assets/Resources/",
        E_Path.path_JsonDate => "Dates/ExcelDate/JsonDate/",
        E_Path.path_JsonMap => "Dates/MapDate/",
        _ => "",
    };

    /// <summary>The general form: a member that holds nothing is written as null, and reads back as the record's default.</summary>
    public string GetJson(object? value) => WireJson.Write(value, writesNulls: true);

    /// <summary>The record in the text, or a fresh one when the text holds nothing.</summary>
    /// <exception cref="JsonException">The text does not fit the record.</exception>
    public T GetDate<T>(string? json) where T : new()
    {
        if (json is not (null or "" or "[]"))
        {
            return WireJson.Read<T>(json) ?? new T();
        }

        Log.Info("ERR:NULL");
        return new T();
    }

    public List<T> GetListDate<T>(string? json) => GetDate<List<T>>(json);

    public List<T> LoadConfig_Data<T>(E_Path path) => LoadJsonListDate<T>(GetPath(path) + typeof(T).Name);

    public List<T> LoadJsonListDate<T>(string resourcePath) => GetListDate<T>(ResMgr.GetInstance.LoadRes<TextAsset>(resourcePath)?.Text);

    /// <summary>An authoring aid: writes a table below the working folder.</summary>
    public void SaveJsonDate<T>(string json)
    {
        var file = GetPath(E_Path.path_Resources) + FileOf<T>(E_Path.path_JsonDate);
        AtomicFile.Write(file, json);
        Log.Info("保持数据:" + file);
    }

    /// <summary>
    /// The saved record, or a fresh one. A file that cannot be read is set aside, so that the next save does not destroy it.
    /// </summary>
    public T LoadPlayerDatas<T>(E_Path path) where T : new()
    {
        var file = FileOf<T>(path);
        Log.Info(file);
        if (!File.Exists(file))
        {
            Log.Info("存档文件不存在:>>>>创建一个空文件保存");
            return new T();
        }

        try
        {
            var record = WireJson.Read<T>(EncrypJson(File.ReadAllText(file), SaveKey)) ?? throw new JsonException("The file is empty.");
            Log.Info("加载玩家存档成功:>>>>");
            return record;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // The kind only: a parser's message may quote the file.
            Log.Info("Load玩家存档错误异常:>>>>" + exception.GetType().Name);
            Guard.Run(() => File.Move(file, $"{file}.unreadable-{Game.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds()}", overwrite: true));
            return new T();
        }
    }

    public void SavePlyerData<T>(T record, E_Path path)
    {
        var file = FileOf<T>(path);
        AtomicFile.Write(file, EncrypJson(GetJson(record), SaveKey));
        Log.Info("Save玩家存档保存成功:>>>>" + file);
    }

    public void DestoryDate<T>(E_Path path)
    {
        if (File.Exists(FileOf<T>(path)))
        {
            File.Delete(FileOf<T>(path));
        }
    }

    /// <summary>Where a cipher would go. Save files are plain JSON, and must stay readable.</summary>
    public string EncrypJson(string json, string key) => json;

    private string FileOf<T>(E_Path path) => GetPath(path) + typeof(T).Name + fileExtension;
}
