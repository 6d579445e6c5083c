namespace Manor.Client.Development;

/// <summary>Marks a trial list.</summary>
public sealed class TestSvBag : Component;
