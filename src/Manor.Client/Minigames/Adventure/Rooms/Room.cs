namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>A building to hide in. Its object carries the collider; the first child is the highlight.</summary>
public sealed class Room : Component
{
    /// <summary>The total pops from 30 to 35 parts in size.</summary>
    private const float PopScale = 0.35f / 0.3f;

    private long lastPopFrame = -1;

    /// <summary>From 1.</summary>
    public required int RoomIndex { get; init; }

    /// <summary>Shows what all players have staked here.</summary>
    public required Label NunText { get; init; }

    public string RoomName { get; private set; } = "";
    public SpriteRenderer spr_OnClick { get; private set; } = null!;

    /// <summary>Where the player stands in this room.</summary>
    public Node CreatePos { get; private set; } = null!;

    public float CountNum { get; private set; }

    public int GetRoomIndex() => RoomIndex;

    public void AddInit() => (NunText.Text, CountNum, spr_OnClick.Enabled) = ("0", 0, false);

    public void ChangeBSnum(float f)
    {
        if (f != CountNum)
        {
            (CountNum, NunText.Text) = (f, f.Plain());
            AddFX();
        }
    }

    public void AddFX()
    {
        if (lastPopFrame != Time.Frame)
        {
            lastPopFrame = Time.Frame;
            NunText.Node.TweenScale(PopScale, 0.3f).Eased(Ease.OutBack).OnComplete(() => NunText.Node.TweenScale(1, 0.3f));
        }
    }

    public void Select_OnClick_Room(string name) => spr_OnClick.Enabled = name == RoomName;

    /// <summary>Does nothing: only the server's totals are shown.</summary>
    public void ChangeInvesetGlod(string name, float f)
    {
    }

    /// <inheritdoc cref="ChangeInvesetGlod"/>
    public void ChangeRoomGlod(float f)
    {
    }

    protected override void OnCreated()
    {
        (RoomName, spr_OnClick, CreatePos) = (Node.Name, Node.Children[0].Require<SpriteRenderer>(), Node.Find(nameof(CreatePos))!);
        spr_OnClick.Enabled = false;
    }

    protected override void OnShown()
    {
        EventCenter.GetInstance.AddEventListener<string>(DmxEvents.RoomChosen, Select_OnClick_Room);
        EventCenter.GetInstance.AddEventListener<string, float>(DmxEvents.RoomInvested, ChangeInvesetGlod);
    }

    protected override void OnHidden()
    {
        EventCenter.GetInstance.RemoveEventListener<string>(DmxEvents.RoomChosen, Select_OnClick_Room);
        EventCenter.GetInstance.RemoveEventListener<string, float>(DmxEvents.RoomInvested, ChangeInvesetGlod);
    }
}
