using Manor.Protocol.Friends;

namespace Manor.Client.Screens.Social.Sharing;

/// <summary>The invitation card. Closing destroys it, so that each opening may have another background.</summary>
public sealed partial class PanelHY_WXFX : UIBase
{
    /// <summary>Whether the QR image is shown.</summary>
    public bool isDone { get; private set; }

    /// <summary>The card as <see cref="GetJietu"/> last captured it.</summary>
    public Sprite? texture2ds { get; private set; }

    public void GetWechat_generate() => WSMgr.Send("Wechat", "generate");

    public void Addinfo(qrcode_urldata data) => IconHelper.GetInstance.SetHeadImage(data.qrcode_url, picture =>
    {
        if (picture is not null && !IsDestroyed)
        {
            qrcodeIamge.Sprite = picture;
            Log.Error("设置成功");
            isDone = true;
        }
    });

    public void GetJietu() => StartRoutine(Capture());

    protected override void OnShown()
    {
        isDone = false;
        GetWechat_generate();
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", DestroyMe<PanelHY_WXFX>);

        // The last background is out of season, and never drawn.
        Back.Sprite = Ui.Art(Ls[Game.Random.Next(Ls.Length - 1)]);
        IconHelper.GetInstance.LoadHeadIocn(Player.headUrl, head);
        (textName.Text, textUUID.Text) = (Player.nick_name, Player.uuid);
    }

    private IEnumerator Capture()
    {
        yield return Wait.EndOfFrame;
        texture2ds = FrameBuffer.Capture(Game.Scene, FwImage.WorldRect);
    }
}
