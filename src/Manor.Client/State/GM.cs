using Manor.Engine.Hosting;

namespace Manor.Client.State;

/// <summary>The game manager: it owns the player's record for the whole run.</summary>
public sealed partial class GM : BaseManager<GM>
{
    private const string TokenEntry = "login-token";
    private const JsonMgr.E_Path SaveFolder = JsonMgr.E_Path.path_PlayerDate;

    /// <summary>Short for the record of the running game.</summary>
    public static PlayerSaveDate Player => GetInstance.PlayerSaveDate;

    /// <summary>
    /// Answers tell the time in whole seconds, so the game's idea of the server's clock lags it by up to one, and a request takes
    /// a moment to arrive. VIP's prices therefore leave the screen this long before the server stops charging them.
    /// </summary>
    public static readonly TimeSpan VipEndsEarly = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Whether the player is a VIP now: the server's rule, which goes by the end of VIP on its own clock, not by the login's flag.
    /// It turns false a little early, so that no price on show is lower than the server's at the moment it is paid.
    /// </summary>
    public static bool IsVip => Player.IsVipAt((ServerClock.GetInstance.Now + VipEndsEarly).ToUnixTimeSeconds());

    /// <summary>Anyone may change a field, and calls <see cref="SaveData"/> if the change must last.</summary>
    public PlayerSaveDate PlayerSaveDate { get; private set; } = new();

    public void Init(bool forgetPlayer)
    {
        if (forgetPlayer)
        {
            RemovePlayerData();
        }

        LoadPlayerData();
        LiftVersionLockAfterUpdate();
        CurrentUnixTime();
        LogDevice(Game.Host.Device);
        Game.Host.Device.StayAwake();
        ItemMgr.GetInstance.loadConfigs();
        Log.Error("读取玩家数据");
    }

    public void LoadPlayerData()
    {
        Log.Info("加载玩家存档数据...");
        PlayerSaveDate = JsonMgr.GetInstance.LoadPlayerDatas<PlayerSaveDate>(SaveFolder);
        if (Game.Host.Secrets.Read(TokenEntry) is { Length: > 0 } token)
        {
            PlayerSaveDate.token_str = token;
        }
    }

    /// <exception cref="IOException">The save failed; the player has been told, and what called it goes no further.</exception>
    public void SaveData()
    {
        // The token first: an older save file may be its only other copy.
        Game.Host.Secrets.Write(TokenEntry, PlayerSaveDate.token_str);
        try
        {
            JsonMgr.GetInstance.SavePlyerData(PlayerSaveDate, SaveFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TipsHelper.Toast(IsDiskFull(error) ? "存档没有保存：磁盘已满。" : "存档没有保存：数据文件夹写不进去。");
            throw;
        }
    }

    // ENOSPC, and the two ways Windows says it.
    private static bool IsDiskFull(Exception error) => error.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    public void RemovePlayerData()
    {
        JsonMgr.GetInstance.DestoryDate<PlayerSaveDate>(SaveFolder);
        Log.Error("初始化清空数据");
    }

    public void CurrentUnixTime()
    {
        Log.Info("更新玩家时间信息...");
        var (now, last) = (NumHelper.GetInstance.GetCurrentUnixTime(), PlayerSaveDate.lastUnixTime);
        if (last != 0)
        {
            var gap = now - last;
            Log.Info($"{now}上次登录{last}时间差{gap}");
            Log.Info($"{gap / 3600 % 24}时{gap / 60 % 60}分{gap % 60}秒");
        }
        else
        {
            Log.Info("第一次登录...");
            PlayerSaveDate.uuid = PlayerSaveDate.uuid == "[]" ? NumHelper.GetInstance.GetGuID() : PlayerSaveDate.uuid;
            Log.Info(PlayerSaveDate.uuid);
        }

        PlayerSaveDate.lastUnixTime = now;

        // As the second frame begins: a disk that is busy can hold a write back a long while, and the first frame needs none.
        Game.Post(SaveData);
    }

    public void SetGameSpeed(float speed) => Game.Time.Scale = speed;

    public void SetFPS(int framesPerSecond)
    {
        Game.TargetFrameRate = framesPerSecond;
        Log.Info($"设置游戏目标帧率为{framesPerSecond}fps");
    }

    public void GetExitGame()
    {
        SaveData();
        Game.Quit();
    }

    private static void LogDevice(IDevice device)
    {
        Log.Info(device.Network switch
        {
            NetworkKind.None => "没有网络连接",
            NetworkKind.Carrier => "通过运营商数据网络连接互联网",
            _ => "通过局域网连接互联网",
        });
        Log.Info("获取设备唯一标识符" + device.Id);
        Log.Info($"设备电量{device.BatteryLevel}");
    }
}
