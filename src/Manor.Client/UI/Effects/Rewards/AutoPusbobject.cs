using Manor.Engine.Physics;

namespace Manor.Client.UI.Effects.Rewards;

/// <summary>Clears an effect away after its life time or, if wished, when it touches an enemy.</summary>
public sealed class AutoPusbobject : Component, ITriggerHandler
{
    /// <summary>Destroy it rather than pool it.</summary>
    public bool isDestory { get; init; }

    public bool isCollison { get; init; }
    public float lifeTime { get; set; } = 3;

    /// <summary>Goes back to the pool in place of the effect itself.</summary>
    public Node? 回收指定物体 { get; set; }

    public void AddInit(float seconds)
    {
        lifeTime = seconds;
        StopAllRoutines();
        StartRoutine(Live());
    }

    public void PoolPush()
    {
        if (!Node.IsShown)
        {
            return;
        }

        if (回收指定物体 is null && isDestory)
        {
            Node.Destroy();
        }
        else
        {
            PoolMgr.GetInstance.PushObject(回收指定物体 ?? Node);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (isCollison && other.Node.Tag == "Enemy")
        {
            PoolMgr.GetInstance.PushObject(Node);
        }
    }

    protected override void OnShown() => AddInit(lifeTime);

    private IEnumerator Live()
    {
        yield return Wait.Seconds(lifeTime);
        PoolPush();
    }
}
