/*
 * Loads four spreadsheets into dictionaries and answers lookups from them. LoadExcel reads the
 * shipped files before it returns, while LoadExcelForUl starts one coroutine per file, which reads
 * the shipped copy or else downloads it. Both go through Tables, whose loaders replace a whole
 * dictionary at a time. Lookups work before a table has arrived, but then return their defaults.
 */
namespace Manor.Client.State.Spreadsheets;

/// <summary>Four tables kept as spreadsheets, shipped or on the content server. A missing row reads as 0.</summary>
public sealed class DateTableManager : BaseManager<DateTableManager>
{
    /// <summary>
    /// Set once LoadExcel has finished, but by LoadExcelForUl as soon as its coroutines are
    /// started, so true does not promise filled tables.
    /// </summary>
    public bool isLoadDone { get; private set; }
    /// <summary>
    /// Keyed by the part of the row's name before its first space: "Rose x1" is stored under
    /// "Rose". Two names that share that part make ToDictionary throw, and the old dictionary
    /// stays.
    /// </summary>
    public Dictionary<string, GiftTable> DicGifeTables { get; private set; } = [];
    public Dictionary<int, XiannvBangTable> XiannvBangTables { get; private set; } = [];
    public Dictionary<int, SpeedTable> DicSpeedTable { get; private set; } = [];
    public Dictionary<int, LikeTable> DicLikeTable { get; private set; } = [];

    /// <summary>Each table's file, and how it is read; that gives the number of rows.</summary>
    private (string Name, Func<Workbook, int> Load)[] Tables =>
    [
        ("Gift_Config", book => (DicGifeTables = book.Rows<GiftTable>().ToDictionary(row => row.name.Split(' ')[0])).Count),
        ("Like_Config", book => (DicLikeTable = book.Rows<LikeTable>().ToDictionary(row => row.id)).Count),
        ("Speed_Config", book => (DicSpeedTable = book.Rows<SpeedTable>().ToDictionary(row => row.id)).Count),
        ("Xiannvbang_Config", book => (XiannvBangTables = book.Rows<XiannvBangTable>().ToDictionary(row => row.id)).Count),
    ];

    /// <summary>
    /// The settings come from row 1; without it, a new LikeTable supplies zeros.
    /// </summary>
    private LikeTable Likes => DicLikeTable.GetValueOrDefault(1) ?? new LikeTable();

    public void LoadExcel()
    {
        foreach (var (name, load) in Tables)
        {
            LoadExcel_StreamingAsset(name, (_, book) =>
            {
                // A missing file arrives as null and leaves its table as it was.
                if (book is not null)
                {
                    load(book);
                }
            });
        }

        isLoadDone = true;
    }

    public void LoadExcel_StreamingAsset(string name, Action<bool, Workbook?> callback)
    {
        var path = Workbook.ShippedPath(name + ".xlsx");
        if (File.Exists(path))
        {
            callback(true, new Workbook(File.ReadAllBytes(path)));
            Log.Info("读取表格数据" + path);
        }
        else
        {
            callback(false, null);
            Log.Error("读取表格数据未找到文件" + path);
        }
    }

    /// <summary>Starts the four downloads, once. The tables fill as they arrive.</summary>
    public void LoadExcelForUl()
    {
        // LoadExcel sets this flag too, so no download starts after it.
        if (isLoadDone)
        {
            return;
        }

        Log.Info("读取配置列表>>>>");
        foreach (var (name, load) in Tables)
        {
            MonoMgr.GetInstance.StartCoroutine(LoadFileAsync(name + ".xlsx", file => Log.Info($"读取配置{load(new Workbook(file))}")));
        }

        isLoadDone = true;
    }

    public float GetInitLali() => Likes.Initlali;

    public float Getlikejclali1() => Likes.likejclali1;

    public long GetLikeGXScore1() => Likes.LikeGXScore1;

    public long GetLikeMaxLaliNum() => Likes.LikeMaxLaliNum;

    /// <summary>
    /// Level 0 and an empty table both give 1; once rows are loaded, a level without one gives 0.
    /// </summary>
    public int GetXianNvBangNum(int level) =>
        level == 0 || XiannvBangTables.Count == 0 ? 1 : XiannvBangTables.GetValueOrDefault(level)?.Num ?? 0;

    public float GetGifeJcjifeng(string gift) => DicGifeTables.GetValueOrDefault(gift)?.Jcjifeng ?? 0;

    public float GetGifeJclali(string gift) => DicGifeTables.GetValueOrDefault(gift)?.jclali ?? 0;

    public float GetGifeCdTimer(string gift) => DicGifeTables.GetValueOrDefault(gift)?.cdtimer ?? 0;

    public long GetGifeGxScore(string gift) => DicGifeTables.GetValueOrDefault(gift)?.GifeGxScore ?? 0;

    /// <summary>The speed of the last row whose threshold the gap between the two powers has reached.</summary>
    public float GetSpeed(int t, float wukongPower, float FishPower)
    {
        if (wukongPower == FishPower || Math.Max(wukongPower, FishPower) <= 0)
        {
            return 0;
        }

        var (gap, reached) = (Math.Abs(wukongPower - FishPower), 0);
        // Rows are tried by id from 1, and the walk ends at the first missing id or unreached
        // threshold, so ids must be consecutive and thresholds ascending. With thresholds 10, 20
        // and 30, powers 75 and 50 differ by 25, reach row 2 and return its Max.
        while (DicSpeedTable.TryGetValue(reached + 1, out var next) && (t == 1 ? next.value1 : next.lalivalue3) <= gap)
        {
            reached++;
        }

        // Below the first threshold, reached is still 0, which gives 0 unless the sheet has a row
        // 0.
        return DicSpeedTable.GetValueOrDefault(reached)?.Max ?? 0;
    }

    private static IEnumerator LoadFileAsync(string fileName, Action<byte[]> handle)
    {
        yield return null;
        var shipped = Path.Combine(Game.Host.ReadOnlyFolder, fileName);
        // Null marks a shipped file, which is preferred to the server's copy.
        var download = File.Exists(shipped) ? null : ServerHelper.Fetch(Workbook.RemoteAddress(fileName));
        yield return download is null ? null : Wait.For(download);
        // A download without a body skips the handler, so the table keeps what it had.
        if ((download is null ? File.ReadAllBytes(shipped) : download.Outcome().Body) is { } file)
        {
            handle(file);
        }
    }
}
