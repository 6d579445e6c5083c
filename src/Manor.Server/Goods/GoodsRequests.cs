/*
 * Carries goods requests, whose double amounts the handlers pass to Check.Count.
 */
namespace Manor.Server.Goods;

internal sealed record GoodsRequest(string item_id = "", double item_num = 0);

internal sealed record RefineRequest(double refine_num = 0);
