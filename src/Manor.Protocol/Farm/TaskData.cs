namespace Manor.Protocol.Farm;

/// <summary>One tab of the task screen.</summary>
public class TaskData
{
    public active active = new();
    public List<TaskList> task_list = [];
}

/// <summary>The activity points, and the chests already claimed, numbered from 1.</summary>
#pragma warning disable CS8981 // Named after its key on the wire.
public class active
#pragma warning restore CS8981
{
    public const int Chests = 5;
    public const int PointsPerChest = 20;

    public float daily_active_point;
    public int[] daily_active_get = [];
    public float weekly_active_point;
    public int[] weekly_active_get = [];
}

public class TaskList
{
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Special = 3;

    /// <summary>The one task at the head of the special ones.</summary>
    public const int Featured = 4;

    public string name = "";
    public int id;
    public int type;
    public int sub_type;

    /// <summary>The count to reach; 0 for a task without one.</summary>
    public int task_value;

    /// <summary>Such as "1010_20|1001_500". The first entry of a daily or weekly task is its activity points.</summary>
    public string reward = "";

    public int pre_task;
    public int is_rec;
    public int is_done;
    public int done_task;
}
