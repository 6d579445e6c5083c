namespace Manor.Client.UI.Lists;

/// <summary>
/// The base of lists that ask for the next page when they are scrolled near their end. It sits on the scroll view's object.
/// </summary>
public class SvPageTool_ChangeShow : Component
{
    private const int LastPage = 9999;

    public ScrollView scrollRect => field ??= Node.Require<ScrollView>();
    public Node content => scrollRect.Content;
    public bool isHaveMore { get; protected set; } = true;
    public bool isLoading { get; protected set; }
    public int currentPage { get; protected set; }

    /// <summary>Off while the list's length says nothing yet, as before its first page.</summary>
    protected virtual bool CanTurnPage => true;

    public virtual void Addinit() => (isHaveMore, isLoading, currentPage) = (true, false, 0);

    /// <summary>A derived list sends its request here, and clears <see cref="isLoading"/> when the page has come.</summary>
    public virtual void ChangeData(int page) => currentPage = page;

    protected override void OnShown() => Addinit();

    protected override void OnFrame()
    {
        if (CanTurnPage && isHaveMore && !isLoading && scrollRect.IsNearEnd())
        {
            Log.Error("请求刷新数据...");
            isLoading = true;
            currentPage = Math.Clamp(currentPage + 1, 1, LastPage);
            ChangeData(currentPage);
        }
    }
}

public static class ScrollViewPaging
{
    public static bool IsNearEnd(this ScrollView view) => view.Offset >= 0.9f * view.Content.Rect.Height - view.Viewport.Rect.Height;
}
