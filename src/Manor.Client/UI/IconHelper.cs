using System.Runtime.CompilerServices;
using Manor.Engine.Storage;

namespace Manor.Client.UI;

/// <summary>Puts pictures into images: item icons from the resources, heads and other pictures from the web or the cache.</summary>
public sealed class IconHelper : BaseManager<IconHelper>
{
    private const string HeadFile = "/head1001.jpg";
    private const int MostRemembered = 128;

    // Pixels on the longer side: the largest head is drawn 190 units wide, and the card's QR picture 320, so these leave room
    // for a window larger than the canvas. A head costs a quarter of a megabyte at most, the whole cache 32.
    private const int HeadSide = 256;
    private const int PictureSide = 512;

    // Lists show the same few heads again and again; and a recycled row must not get the head that its last record asked for.
    private readonly Dictionary<(string, int), Sprite> remembered = [];
    private readonly ConditionalWeakTable<Image, string> wanted = [];

    // A page of rows may ask for one head many times before it has come: it is fetched once.
    private readonly Dictionary<(string, int), Task<(Sprite? Picture, string? Failure)>> fetching = [];
    private readonly PictureDownload downloads = new(Game.Host.Pictures, Game.Host.Clock);

    private static string ImagesFolder => Game.Host.DataFolder + "/Images";

    public static bool IsWebAddress(string reference) => reference.StartsWith("http", StringComparison.Ordinal);

    public void SetItemIcon_ForItemID(string id, Image image)
    {
        if (ItemMgr.GetInstance.GetItemInfo(id) is { } item)
        {
            SetIcon(item.icon_str, image);
        }
        else
        {
            Log.Error(id);
        }
    }

    public void SetIcon(string name, Image image) => ResMgr.GetInstance.GetIamge(name.Length == 0 ? "" : "Art/Item/" + name, image);

    public void GetSpriteRenderer(string path, SpriteRenderer renderer) => ResMgr.GetInstance.GetRenderer(path, renderer);

    /// <summary>Shows the player's own head. One from the web is cached, and read from that file from then on.</summary>
    public void LoadHeadIocn(string headUrl, Image headIcon)
    {
        if (headUrl.Length == 0)
        {
            return;
        }

        var fromWeb = IsWebAddress(GM.Player.headUrl);
        Log.Error(fromWeb ? "加载网页" : "加载本地");
        LoadInto(headIcon, headUrl, fromWeb ? SaveHeadIocn : null);
    }

    /// <summary>Another picture named by a web address, such as the card's QR picture.</summary>
    public void SetHeadImage(string? headUrl, Action<Sprite?> callback) =>
        MonoMgr.GetInstance.StartCoroutine(LoadAsyHead(headUrl, callback, PictureSide));

    public void SetHeadImage(string? headUrl, Image sr) => LoadInto(sr, headUrl ?? "", null);

    /// <summary>Calls back with the picture, or with nothing for an empty reference. A failed load does not call back.</summary>
    /// <param name="side">The most pixels that the picture is decoded at on its longer side.</param>
    public IEnumerator LoadAsyHead(string? Path, Action<Sprite?> callback, int side = HeadSide)
    {
        if (string.IsNullOrWhiteSpace(Path))
        {
            callback(null);
            yield break;
        }

        if (!remembered.TryGetValue((Path, side), out var sprite))
        {
            string? failure;
            if (IsWebAddress(Path))
            {
                if (!fetching.TryGetValue((Path, side), out var download))
                {
                    fetching[(Path, side)] = download = downloads.Fetch(Path, side);
                }

                yield return Wait.For(download);
                fetching.Remove((Path, side));
                (sprite, failure) = download.Outcome();
                sprite = Remember(Path, side, sprite);
            }
            else
            {
                (sprite, failure) = (ReadLocal(Path) is { } file ? Sprite.Decode(file, Path, side) : null, "no such picture");
            }

            if (sprite is null)
            {
                Log.Info("图片没有加载: " + failure);
                Log.Warning("加载图片失败!!");
                yield break;
            }
        }

        callback(sprite);
    }

    public void SaveHeadIocn(Sprite sprite)
    {
        try
        {
            AtomicFile.Write(ImagesFolder + HeadFile, sprite.EncodeJpeg(75));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning(exception.Message);
            return;
        }

        GM.Player.headUrl = ImagesFolder + HeadFile;
        GM.GetInstance.SaveData();
    }

    /// <summary>Turns the object so that its x axis points at the target.</summary>
    public void LookAt(Node node, Vector2 target) => node.Rotation = (target - node.Position).Angle();

    /// <summary>Stretches the renderer so that a sprite <paramref name="pixel"/> pixels wide reaches from start to target.</summary>
    public void GetdistancelocalScale(SpriteRenderer renderer, Vector2 start, Vector2 target, float pixel, float EachUnitPixel) =>
        renderer.Node.Scale = renderer.Node.Scale with { X = Vector2.Distance(start, target) / (pixel / EachUnitPixel) };

    public void GetdistancelocalScale(SpriteRenderer renderer, Node start, Vector2 target, float pixel, float EachUnitPixel) =>
        GetdistancelocalScale(renderer, start.Position, target, pixel, EachUnitPixel);

    /// <summary>A reference may come from the server, so it can only name a file inside the images folder.</summary>
    private static byte[]? ReadLocal(string reference)
    {
        try
        {
            var folder = Path.GetFullPath(ImagesFolder) + Path.DirectorySeparatorChar;
            var file = Path.GetFullPath(reference, folder);
            return file.StartsWith(folder, StringComparison.Ordinal) && new FileInfo(file).Length <= PictureDownload.LargestFile
                ? File.ReadAllBytes(file)
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    // A head fetched again while the first fetch of it was on its way is let go for the first.
    private Sprite? Remember(string reference, int side, Sprite? sprite)
    {
        if (sprite is null)
        {
            return null;
        }

        if (remembered.TryGetValue((reference, side), out var first))
        {
            return first;
        }

        if (remembered.Count >= MostRemembered)
        {
            remembered.Clear();
        }

        return remembered[(reference, side)] = sprite;
    }

    private void LoadInto(Image image, string reference, Action<Sprite>? shown)
    {
        // A row that now shows another record lets the last one's head go, so that a head that never comes leaves the default.
        if (wanted.TryGetValue(image, out var before) && before != reference)
        {
            image.Sprite = null;
        }

        wanted.AddOrUpdate(image, reference);
        MonoMgr.GetInstance.StartCoroutine(LoadAsyHead(reference, sprite =>
        {
            if (!image.IsDestroyed && wanted.TryGetValue(image, out var latest) && latest == reference)
            {
                image.Sprite = sprite;
                if (sprite is not null)
                {
                    shown?.Invoke(sprite);
                }
            }
        }));
    }
}
