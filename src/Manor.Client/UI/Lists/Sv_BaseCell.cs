namespace Manor.Client.UI.Lists;

/// <summary>A row of a recycling list. It is filled anew each time it comes into view.</summary>
public interface Sv_BaseCell<in TData>
{
    void Addinfo(TData data, int index);
}
