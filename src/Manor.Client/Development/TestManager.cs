using Manor.Client.Screens.Account;

namespace Manor.Client.Development;

/// <summary>With its switch on, puts away everything under it and goes straight to the login screen.</summary>
public sealed class TestManager : Component
{
    public bool isTest { get; init; }

    /// <summary>An id for the run; made up when left empty.</summary>
    public string str { get; set; } = "";

    protected override void OnCreated()
    {
        if (isTest)
        {
            Node.Children.ToList().ForEach(child => child.Active = false);
            UIManager.Show<PanelLogin>();
        }
    }

    protected override void BeforeFirstFrame() => str = str.Length > 0 ? str : NumHelper.GetInstance.GetGuID();
}
