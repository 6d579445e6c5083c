using MiniExcelLibs;

namespace Manor.Client.State.Spreadsheets;

/// <summary>An xlsx file in memory, and the two places where such files are found.</summary>
public sealed class Workbook(byte[] file)
{
    public static string ShippedPath(string fileName) => Path.Combine(Game.Current.Host.ReadOnlyFolder, "Configs/" + fileName);

    public static string RemoteAddress(string fileName) =>
        GameConfigs.Current.ContentServerUrl.TrimEnd('/') + "/qorvin/tresmal/" + fileName;

    /// <summary>The rows of the first sheet, below its header row.</summary>
    public List<T> Rows<T>() where T : class, new() => [.. new MemoryStream(file).Query<T>(excelType: ExcelType.XLSX)];
}
