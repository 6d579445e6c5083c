/*
 * Exercises the ways the client keeps and reads data: binary, preference and XML stores, digests
 * and text scrambling, and configuration tables from workbooks or CSV. Tests write their input
 * into the game's read-only folder or save it through a store, then load it through the client's
 * managers. The workbook and CSV tests launch a further game because they need their own content
 * server address. The small classes at the end are the shapes that the stores fill by field.
 */
using System.Net;
using Manor.Client.Framework.Storage;
using Manor.Client.State.Spreadsheets;
using MiniExcelLibs;

namespace Manor.Client.Tests.Toolbox;

public sealed class StorageTests : Workbench
{
    /// <summary>
    /// Each key becomes a workbook's file name and each anonymous property a column heading, so
    /// renaming either breaks the lookups. The score of 5,000,000,000 does not fit an int and so
    /// proves that the column is read as a wider type.
    /// </summary>
    private static readonly Dictionary<string, object> Sheets = new()
    {
        ["Gift_Config"] = new[] { new { id = 1, name = "玫瑰 大束", jclali = 1.5, GifeGxScore = 5_000_000_000 } },
        ["Like_Config"] = new[] { new { id = 1, Initlali = 7 } },
        ["Speed_Config"] = Enumerable.Range(1, 3).Select(id => new { id, Max = id * 100, value1 = id * 10, lalivalue3 = id }).ToArray(),
        ["Xiannvbang_Config"] = new[] { new { id = 2, Num = 9 } },
    };

    [Fact]
    public void The_scrambler_tries_out_its_dictionary_before_its_first_frame()
    {
        var scrambler = InWorld(new EncryptMgr());

        // The entry and its log line appear only once a frame has run, so the assertions must
        // follow this call.
        Game.Frames(1);

        Assert.Equal("name2", Assert.Single(scrambler.Entries).Key);
        Assert.Contains("获取键为name2的值：玉米", Game.Log.Lines);
    }

    [Fact]
    public void A_binary_table_skips_the_types_that_it_does_not_carry()
    {
        // Row declares the long field between id and price. The expected row leaves it at 0 while
        // everything after it still lands in place, so the reader must pass over such a field
        // without consuming bytes.
        File.WriteAllBytes(
            Shipped("Binary/Row.qelb"),
            [1, 0, 0, 0, 2, 0, 0, 0, .. "id"u8, 7, 0, 0, 0, 0, 0, 0xC0, 0x3F, 9, 3, 0, 0, 0, .. "麦"u8]);

        BinaryDataMgr.GetInstance.LoadTable<Row, Table>();

        Assert.Equivalent(
            new Row { id = 7, price = 1.5f, isRare = true, name = "麦" },
            BinaryDataMgr.GetInstance.GetTable<Table>()!.dataDic[7]);
    }

    [Fact]
    public void Every_store_gives_back_what_it_was_given_after_a_restart()
    {
        var farm = new Farm { level = 3, name = "庄园", isOpen = true, gate = new(1.5f, -2), crops = ["麦", "稻"], stock = { ["蛋"] = 4 } };
        BinaryDataMgr.GetInstance.Save(farm, "farm");
        PlayerPrefsDataMgr.Instance.SaveData(farm, "mine");
        XmlDataMgr_.Instance.SaveData(new Row { id = 5, name = "麦" }, "row");

        // The restart makes the loads below rely on what was written out, not on objects still
        // held in memory.
        Game.Restart();

        // Strict comparison also fails on extra members or items, so a list or dictionary that
        // came back with surplus entries would be caught.
        Assert.Equivalent(farm, BinaryDataMgr.GetInstance.Load<Farm>("farm"), strict: true);
        Assert.Equivalent(farm, PlayerPrefsDataMgr.Instance.Load读取数据(typeof(Farm), "mine"), strict: true);
        Assert.Equivalent(new Row { id = 5, name = "麦" }, XmlDataMgr_.Instance.LoadData(typeof(Row), "row"));
        // The key joins the save name, the class, the field's type and the field's name. The
        // number is stored with 10 added, so level 3 is kept as 13.
        Assert.Equal("13", Game.Game.Preferences.Get("mine_Farm_Int32_level"));
        // Loading takes the 10 off again, so a key that was never saved reads as 0 and comes out
        // as -10, not 0.
        Assert.Equal(-10, ((Farm)PlayerPrefsDataMgr.Instance.Load读取数据(typeof(Farm), "never")).level);
        // A file that holds another type gives null and no exception, the same answer as a missing
        // file.
        Assert.Null(BinaryDataMgr.GetInstance.Load<Row>("farm"));
        Assert.Null(BinaryDataMgr.GetInstance.Load<Farm>("never"));
    }

    [Fact]
    public void An_xml_file_cannot_bring_a_DTD()
    {
        File.WriteAllText(Shipped("row.xml"), """<!DOCTYPE Row [<!ENTITY e "x">]><Row><name>&e;</name></Row>""");

        // Throws accepts only this exact exception type, so a bare XmlException from the reader
        // would fail the test.
        Assert.Throws<InvalidOperationException>(() => XmlDataMgr_.Instance.LoadData(typeof(Row), "row"));
    }

    [Fact]
    public void Digests_match_the_published_vectors()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", TacitEncryption.Md5("abc"));
        // The short form is the middle 16 of the 32 hex digits: it drops the first eight,
        // 90015098, and the last eight, 28e17f72.
        Assert.Equal("3CD24FB0D6963F7D", TacitEncryption.Md5("abc", upperCase: true, isShort: true));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", TacitEncryption.Sha1("abc"));
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", TacitEncryption.Sha256("abc"));
        Assert.Equal(
            "ddaf35a193617abacc417349ae20413112e6fa4e89a97ea20a9eeee64b55d39a"
                + "2192992a274fc1a836ba3c23a3feebbd454d4423643ce80e2a9ac94fa54ca49f",
            TacitEncryption.Sha512("abc"));
        Assert.Equal("", TacitEncryption.Md5("", isShort: true));
    }

    /// <summary>
    /// The second text ends in a character outside the basic plane, a surrogate pair in UTF-16, so
    /// code that handles single chars without care would damage it.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("庄园里的风𠮷")]
    public void Scrambled_text_differs_each_time_and_comes_back(string text)
    {
        var scrambled = TacitEncryption.Encrypt(text);

        // Only the URL-safe Base64 alphabet is allowed, without padding, and even one letter must
        // give at least 18 characters.
        Assert.Matches("^[A-Za-z0-9_-]{18,}$", scrambled);
        // The same text scrambles differently on each call, so scrambled values cannot be compared
        // to see whether their texts are equal.
        Assert.NotEqual(scrambled, TacitEncryption.Encrypt(text));
        // The two exclamation marks lie outside the alphabet. Such spoilt input must return
        // without an exception and without the text.
        Assert.Equal((text, ""), (TacitEncryption.Decrypt(scrambled), TacitEncryption.Decrypt(scrambled + "!!")));
        Assert.NotEqual(text, EncryptMgr.Encrypt(text));
        Assert.Equal(text, EncryptMgr.Decrypt(EncryptMgr.Encrypt(text)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Workbooks_load_from_beside_the_program_or_from_the_content_server(bool overHttp)
    {
        var game = World.Launch(configs => configs with { ContentServerUrl = "https://content.test" });
        var folder =
            Directory.CreateDirectory(Path.Combine(game.Game.Host.ReadOnlyFolder, overHttp ? "qorvin/tresmal" : "Configs")).FullName;
        Sheets.ToList().ForEach(sheet => MiniExcel.SaveAs(Path.Combine(folder, sheet.Key + ".xlsx"), sheet.Value));
        // The fake server maps the request's path straight onto the read-only folder, so the
        // workbooks must lie under the same path that the client asks for.
        World.Network.Intercept = request => new(HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(File.ReadAllBytes(game.Game.Host.ReadOnlyFolder + request.RequestUri!.AbsolutePath)),
        };
        var tables = DateTableManager.GetInstance;
        // Before any table is loaded the lookups answer with defaults, 0 and 1, and do not throw.
        Assert.Equal((0, 1), (tables.GetInitLali(), tables.GetXianNvBangNum(2)));

        (overHttp ? tables.LoadExcelForUl : (Action)tables.LoadExcel)();
        // The frames give the HTTP variant time to fetch and read its workbooks before the
        // lookups.
        game.Frames(3);

        // The row is named with a second word after a space, yet the first word alone finds it.
        Assert.Equal((1.5f, 5_000_000_000, 7f), (tables.GetGifeJclali("玫瑰"), tables.GetGifeGxScore("玫瑰"), tables.GetInitLali()));
        // Only id 2 has a row. Argument 0 gives 1, the absent id 1 gives 0, and id 2 gives its Num
        // of 9.
        Assert.Equal([1, 0, 9], Enumerable.Range(0, 3).Select(tables.GetXianNvBangNum));
        // Powers 5 and 9 give 0. Power 20 gives the first row's Max of 100, although the second
        // row's value1 is also 20, and 45 gives the third row's 300.
        Assert.Equal([0, 0, 100, 300], new float[] { 5, 9, 20, 45 }.Select(power => tables.GetSpeed(1, 5, power)));
    }

    [Fact]
    public void A_csv_table_takes_its_columns_from_the_second_line_and_a_failed_fetch_says_why()
    {
        // Data starts on the fourth line. The short row must not break the load, the later row
        // with the same id replaces it, and a cell beyond the last column is dropped.
        File.WriteAllText(Shipped("Configs/Gift_Config.csv"), "编号\nid,name,dhm_str\nint\n7,old\n7,a,b,extra\n");
        Assert.Equal(
            new Dictionary<string, string> { ["id"] = "7", ["name"] = "a", ["dhm_str"] = "b" },
            ReadExcelHelper.LoadCsvFile("Gift_Config")["7"]);

        var game = World.Launch(configs => configs with { ContentServerUrl = LoopbackNetwork.Api.AbsoluteUri });
        game.Game.Scene.Root.Add(new ReadExcelHelper()).ReadExcel("Nothing");
        // The failure is logged only after the request has had frames to run, which is why the
        // frames are stepped before the log is read.
        Assert.Contains("网站出现错误", game.Frames(3).Log.Lines);
    }

    public sealed class Row
    {
        public int id;
        public long skipped;
        public float price;
        public bool isRare;
        public string name = "";
    }

    public sealed class Table
    {
        public Dictionary<int, Row> dataDic = [];
    }

    /// <summary>
    /// Holds one field for each kind of value the stores must handle. The preference keys contain
    /// the class and field names, so renaming Farm or level changes where saved data is looked for.
    /// </summary>
    public sealed class Farm
    {
        public int level;
        public string name = "";
        public bool isOpen;
        public SerializedVector2 gate;
        public List<string> crops = [];
        public Dictionary<string, int> stock = [];
    }
}
