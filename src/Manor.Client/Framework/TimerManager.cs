using System.Globalization;

namespace Manor.Client.Framework;

public enum E_Timer
{
    isOne,
    isRepeat,
}

/// <summary>Runs callbacks after a cool-down, a given number of times. Timers are looked at twice a second.</summary>
public sealed class TimerManager : BaseManager<TimerManager>
{
    private static readonly Wait TickInterval = Wait.Seconds(0.5f);

    private readonly Dictionary<DoSomething, BaseTimer> Dic_Tiemr = [];
    private readonly List<DoSomething> ListRemove = [];

    public TimerManager() => isOpenAddUpdate = !MonoMgr.GetInstance.StartCoroutine(Tick()).IsDone;

    public delegate void DoSomething();

    public bool isOpenAddUpdate { get; }

    /// <summary>Any web server that answers with a Date header; a setting.</summary>
    public string TimeServerUrl { get; set; } = "";

    public void Add_Timer(float coolDown, DoSomething callback, int repeatNum, E_Timer type)
    {
        if (Dic_Tiemr.TryAdd(callback, new BaseTimer(type, coolDown) { RepeatNum = repeatNum, timer = Game.Time.Now + coolDown }))
        {
            Log.Info("ADD添加计时器任务");
        }
    }

    public void Remove_Timer(DoSomething? callback)
    {
        if (callback is not null)
        {
            Dic_Tiemr.Remove(callback);
        }
    }

    public void ClearAll()
    {
        Dic_Tiemr.Clear();
        ListRemove.Clear();
    }

    public string GetGuid() => Guid.NewGuid().ToString();

    /// <summary>
    /// Seconds since 1970 on the Beijing clock, as the time server has it. It holds up the frame until the server answers.
    /// </summary>
    public long GetBeijingTime获得联网时间()
    {
        try
        {
            using var response = Game.Host.Http.Send(new HttpRequestMessage(HttpMethod.Head, TimeServerUrl));
            return response.Headers.NonValidated.TryGetValues("date", out var header) && GMTStrParse(header.ToString(), out var time)
                ? (long)(time.AddHours(8) - DateTime.UnixEpoch).TotalSeconds
                : 0;
        }
        catch (Exception exception)
        {
            Log.Info(exception.Message);
            return NumHelper.GetInstance.GetCurrentUnixTime();
        }
    }

    public bool GMTStrParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, "r", CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return TickInterval;
            if (Dic_Tiemr.Count > 0)
            {
                RunDueTimers();
            }
        }
    }

    // Over a copy, and each timer looked up afresh, because a callback may add and remove timers.
    private void RunDueTimers()
    {
        foreach (var (callback, timer) in Dic_Tiemr.ToArray())
        {
            if (Dic_Tiemr.GetValueOrDefault(callback) == timer && timer.timer <= Game.Time.Now && timer.RepeatNum > 0)
            {
                Log.Info("触发执行计时器");
                Guard.Run(callback.Invoke);
                timer.timer = Game.Time.Now + timer.coolDown;
                if (--timer.RepeatNum == 0)
                {
                    ListRemove.Add(callback);
                }
            }
        }

        ListRemove.FindAll(callback => Dic_Tiemr.GetValueOrDefault(callback)?.RepeatNum == 0).ForEach(Remove_Timer);
        ListRemove.Clear();
    }

    private sealed class BaseTimer(E_Timer type, float coolDown)
    {
        public E_Timer type { get; } = type;
        public float coolDown { get; } = coolDown;
        public int RepeatNum { get; set; }
        public double timer { get; set; }
    }
}
