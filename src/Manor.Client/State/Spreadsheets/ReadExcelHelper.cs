/*
 * Parses shipped CSV files into dictionaries and fetches workbook files as raw bytes. LoadCsvFile
 * returns its rows directly, and ReadCSV logs the gift table from them. ReadExcel runs Fetch as a
 * coroutine, which hands over the shipped file if there is one and otherwise the download, or logs
 * a message when no body came.
 */
namespace Manor.Client.State.Spreadsheets;

/// <summary>Reads shipped CSV tables, and fetches workbooks from beside the program or from the content server.</summary>
public sealed class ReadExcelHelper : BaseMangerMono<ReadExcelHelper>
{
    private const int HeaderLines = 3;

    /// <summary>Row key to column name to cell. The names are on the second line; cells beyond them are dropped.</summary>
    public static Dictionary<string, Dictionary<string, string>> LoadCsvFile(string fileName)
    {
        var path = Workbook.ShippedPath(fileName + ".csv");
        // A missing file gives no lines, so the loop body, and with it lines[1], is not reached
        // and the result is empty.
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        Dictionary<string, Dictionary<string, string>> rows = [];
        foreach (var cells in lines.Skip(HeaderLines).Select(line => line.Split(',')))
        {
            var row = rows[cells[0]] = [];
            foreach (var (column, cell) in lines[1].Split(',').Zip(cells))
            {
                row[column] = cell;
            }
        }

        return rows;
    }

    public void ReadCSV()
    {
        foreach (var (key, row) in LoadCsvFile("Gift_Config"))
        {
            Log.Info("Key:" + key);
            Log.Info("Value:" + row.GetValueOrDefault("dhm_str"));
        }
    }

    public void ReadExcel(string fileName) => StartRoutine(Fetch(fileName + ".xlsx", file =>
    {
        if (file.Length > 0)
        {
            Log.Info($"读取配置文件:FileName:{file.Length}");
        }
    }));

    private static IEnumerator Fetch(string fileName, Action<byte[]> handle)
    {
        yield return null;
        if (Workbook.ShippedPath(fileName) is var shipped && File.Exists(shipped))
        {
            Log.Info("尝试读取本地数据:" + shipped);
            handle(File.ReadAllBytes(shipped));
            yield break;
        }

        Log.Info("尝试读取联网数据:" + Workbook.RemoteAddress(fileName));
        var download = ServerHelper.Fetch(Workbook.RemoteAddress(fileName));
        yield return Wait.For(download);
        if (download.Outcome().Body is { } file)
        {
            handle(file);
            yield break;
        }

        // Without a status code no HTTP answer came, so that case shares its message with a
        // cancelled or timed-out request; with one, the server answered with an error.
        Log.Info(download.Outcome().Error switch
        {
            HttpRequestException { StatusCode: null } or OperationCanceledException => "配置文件读取错误，请重新启动游戏",
            HttpRequestException => "网站出现错误",
            _ => "其他错误",
        });
    }
}
