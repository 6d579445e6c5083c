using Manor.Server.Shared;

namespace Manor.Server.Goods;

/// <summary>What the bags hold at the start.</summary>
internal static class Stocks
{
    /// <summary>Enough to try selling, synthesis and the first recipe.</summary>
    public static IReadOnlyList<Lot> Starter { get; } = Lot.ParseList("1201_6|1202_6|1203_4");

    /// <summary>Something of every kind and quality, and the materials of the cheaper recipes only.</summary>
    public static IReadOnlyList<Lot> Landowner { get; } = Lot.ParseList(
        "1003_36|1004_18|1005_124|"
        + "1201_40|1211_24|1241_3|1281_1|1202_30|1212_16|1222_8|1252_2|1213_12|1223_7|1263_2|"
        + "1214_10|1224_9|1244_4|1215_14|1235_5|1295_1|1216_20|1246_1|1276_2|1501_3|1507_1|"
        + "1301_12|1311_6|1341_1|1302_9|1322_4|1303_15|1313_5|1333_2|"
        + "1095_4|1096_6|1097_12|1098_3|1099_8|1100_1|1101_1");

    public static IReadOnlyList<Lot> President { get; } =
        Lot.ParseList("1003_20|1004_25|1005_60|1201_12|1211_9|1202_10|1212_6|1224_4|1236_3|1301_5|1312_3|1323_2|1096_3|1099_10");
}
