using Manor.Client.Framework.Storage;

namespace Manor.Client.Tests.Toolbox;

public sealed class SerializedValueTests : Workbench
{
    [Fact]
    public void Engine_values_come_back_from_the_binary_store_unchanged()
    {
        var (place, turn, tint) = (new Vector3(1, -2.5f, 3), new Quaternion(0.1f, 0.2f, 0.3f, 0.4f), new Color(1, 127, 254, 64));
        BinaryDataMgr.GetInstance.Save(new Pose { place = place, turn = turn, tint = tint }, "pose");

        var loaded = BinaryDataMgr.GetInstance.Load<Pose>("pose")!;

        Assert.Equal(place, (Vector3)loaded.place);
        Assert.Equal(turn, (Quaternion)loaded.turn);
        Assert.Equal(tint, (Color)loaded.tint);
    }

    /// <summary>
    /// Each channel is clamped and then scaled by 255: 1.5 gives 255, -1 gives 0, and 0.5 is 127.5,
    /// which rounds up to 128.
    /// </summary>
    [Fact]
    public void A_colour_out_of_range_is_clamped_and_does_not_wrap() =>
        Assert.Equal(new Color(255, 0, 128, 255), (Color)new SerializedColor(1.5f, -1, 0.5f, 1));

    public sealed class Pose
    {
        public SerializedVector3 place;
        public SerializedQuaternion turn;
        public SerializedColor tint;
    }
}
