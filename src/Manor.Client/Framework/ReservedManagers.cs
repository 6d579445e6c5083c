namespace Manor.Client.Framework;

/// <summary>The place for path constants.</summary>
public sealed class PathMgr : BaseManager<PathMgr>
{
    public string UIPanelPath => "UIPanel/";
}

/// <summary>The place for services that scroll views share; there are none today.</summary>
public sealed class SvManager : BaseManager<SvManager>;
